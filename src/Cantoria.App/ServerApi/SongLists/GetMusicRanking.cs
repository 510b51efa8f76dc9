/*
 * Gives a ranked song's contents and artist through the inherited Item; one index passed to both
 * getters describes one song.
 */
namespace TolvSmph.ServerApi;

/// <summary>The most played songs of a term.</summary>
public sealed class GetMusicRanking
    : PagedBinding<PluginParloRequestDataGetMusicRanking, SongEntry<PluginParloResponseDataGetMusicRankingContents>>
{
    public static PluginParloResponseDataGetMusicRankingContents GetContents(short n, uint index) => Item(n, index).Contents;

    public static PluginParloArtist GetArtist(short n, uint index) => Item(n, index).Artist;
}
