namespace Cantoria.Contracts;

/// <summary>A recommended list and the request numbers of its songs.</summary>
public sealed record RecommendedSongList(PluginParloResponseDataGetRecommendedSongListInfo Info, string[] RequestNumbers);
