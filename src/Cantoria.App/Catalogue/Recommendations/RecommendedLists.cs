using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>What the screens that offer recommended lists share.</summary>
static class RecommendedLists
{
    /// <summary>The lists of an answer that are valid at the server's time.</summary>
    public static List<RecommendedSongList> Current(short n, ulong serverTime) =>
    [
        .. Entries.Of(n, (uint)ExecGetRecommendedSongList.AnswerOf(n).Length, Read)
            .Where(list => ValidityPeriod.Parse(list.Info.m_startDate, list.Info.m_endDate).Includes(serverTime)),
    ];

    /// <summary>A list of one song needs no page of its own.</summary>
    public static bool TryOpenOnlySong(this RecommendedSongList list)
    {
        if (list.RequestNumbers is not [var requestNo])
            return false;
        OpenSong(new PluginParloContents(m_requestNo: requestNo));
        return true;
    }

    public static void OpenSong(PluginParloContents contents)
    {
        MainScreen.Current.One<SongDetail>().StartGetDetail(contents);
        MainScreen.Current.Open(ViewType.ViewSearch_Detail);
    }

    static RecommendedSongList Read(short n, uint index)
    {
        var info = ExecGetRecommendedSongList.AnswerOf(n)[index].Info;
        var songs = Entries.Of(n, info.m_numSongs, (_, song) => ExecGetRecommendedSongList.AnswerOf(n)[index].RequestNumbers[song]);
        return new(info, [.. songs]);
    }
}
