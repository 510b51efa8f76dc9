namespace Cantoria.Contracts;

/// <summary>Asks for the recommended song lists.</summary>
public sealed record PluginParloRequestDataGetRecommendedSongList : ApiRequest, IAnsweredBy<RecommendedSongList[]>;
