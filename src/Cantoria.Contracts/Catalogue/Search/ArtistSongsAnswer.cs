namespace Cantoria.Contracts;

/// <summary>An artist and a page of their songs.</summary>
public sealed record ArtistSongsAnswer(
    PluginParloArtist Artist, PagedAnswer<PluginParloResponseDataGetMusicListByArtistAIContents> Page);
