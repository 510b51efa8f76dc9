namespace Cantoria.Contracts;

/// <summary>A song found by its title.</summary>
public sealed record PluginParloResponseDataSearchMusicByKeywordAIContents : AiSongHit;
