/*
 * Splits each play into contents, artist and date, all read through the inherited Item; the same
 * index must go to all three getters to describe one play.
 */
namespace TolvSmph.ServerApi;

/// <summary>The member's plays, newest first.</summary>
public sealed class GetMusicPlayHistory : PagedBinding<PluginParloRequestDataGetMusicPlayHistory, PlayHistoryEntry>
{
    public static PluginParloResponseDataGetMusicPlayHistoryContents GetContents(short n, uint index) => Item(n, index).Contents;

    public static PluginParloArtist GetArtist(short n, uint index) => Item(n, index).Artist;

    public static PluginParloTimeFromYearToSecond GetPlayDate(short n, uint index) => Item(n, index).PlayDate;
}
