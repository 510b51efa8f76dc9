namespace Cantoria.Contracts;

/// <summary>One of an artist's songs.</summary>
public sealed record PluginParloResponseDataGetMusicListByArtistAIContents : AiSongHit;
