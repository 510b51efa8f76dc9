/*
 * Fills a paged list with the songs of the play history, leaving out a song that already has a
 * row. startApi asks for a page, and PageFinished appends its new songs to tableData, shows a
 * message if needed and ends the page. contentsIds remembers the ids across pages, so it must be
 * emptied together with the rows.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The songs that the member has sung, each once, the latest first.</summary>
public sealed class SongHistoryList : PagedListBase<SongHistoryItemData>
{
    readonly HashSet<ulong> contentsIds = [];
    ExecGetMusicPlayHistory execGetMusicPlayHistory = null!;

    // Asked for at each use: the service's limits arrive after the scene is built.
    static uint cItemPerPage => ApiCommon.SongListGetNum;
    static uint cMaxHistCount => ApiCommon.MyHistoryListMaxNum;

    /// <summary>
    /// If the ids outlived the rows, a reload would skip each song shown before.
    /// </summary>
    public override void ResetAll()
    {
        base.ResetAll();
        contentsIds.Clear();
    }

    protected override void activateExecutor() =>
        execGetMusicPlayHistory ??= Owner.AddExecutor<ExecGetMusicPlayHistory>(PageFinished);

    protected override void closeExecutor() => execGetMusicPlayHistory.CloseExecutor();

    protected override bool startApi(uint pageNumber)
    {
        execGetMusicPlayHistory.SetRequestData(pageNumber, cItemPerPage);
        return execGetMusicPlayHistory.StartApi();
    }

    void PageFinished(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
            ReadPage(report.RequestNumber);
        // Emptiness is judged by the whole table, so a later page that brings only repeats does
        // not raise the empty message.
        messages?.Show(report.ApiResult, isEmpty: tableData.Count == 0);
        UpdateContents();
        FinishPage();
    }

    void ReadPage(short n)
    {
        (hasNextPage, totalEntryCount) = (ExecGetMusicPlayHistory.AnswerOrNoneOf(n).OrEmpty().PageInfo.m_hasNext != 0, cMaxHistCount);
        // The limit counts rows, not plays: a repeated song uses up an entry of the page but no
        // room in the list.
        for (var index = 0u; index < (uint)ExecGetMusicPlayHistory.AnswerOrNoneOf(n).OrEmpty().Items.Length && tableData.Count < cMaxHistCount; index++)
        {
            var play = ExecGetMusicPlayHistory.AnswerOf(n).Items[index].Contents;
            var contents = new PluginParloContents(play.m_contentsId, play.m_requestNo, m_contentsName: play.m_contentsName);
            if (contentsIds.Add(play.m_contentsId))
                tableData.Add(new(ExecGetMusicPlayHistory.AnswerOf(n).Items[index].Artist, contents));
        }
    }
}
