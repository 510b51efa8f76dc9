namespace TolvSmph.ServerApi;

/// <summary>The new songs of a week. After an error it reads as an empty list.</summary>
public sealed class GetNewReleaseMusic : PagedBinding<PluginParloRequestDataGetNewReleaseMusic, NewRelease>
{
    public static PluginParloResponseDataGetNewReleaseMusicContents GetContents(short n, uint index) => Item(n, index).Contents;

    public static PluginParloArtist GetArtist(short n, uint index) => Item(n, index).Artist;

    public static uint GetNumStreamKaraokeEntries(short n, uint index) => (uint)Item(n, index).Streams.Length;

    public static PluginParloResponseDataGetNewReleaseMusicStreamKaraoke GetStreamKaraokeList(
        short n, uint index, uint karaokeIndex) =>
        Item(n, index).Streams[karaokeIndex];
}
