/*
 * Looks for new songs week by week and hands the first answer with songs to the base list.
 * StartQuery only sets the state; OnFrame then starts the read, and callback_getNewMusic either
 * finishes the query or raises fallbackCount and sets the state back so that the next frame asks
 * again. Later pages come through the same callback but skip the search, as isStartQuery is false
 * by then.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>This week's new songs or, if there are none, those of the latest of the three weeks before it.</summary>
public sealed class NewReleaseList : ApiResultListBase<NewReleaseItemData>
{
    enum State { Waiting, BeforeGettingNewReleaseMusic, GettingNewReleaseMusic, FinishProcess }

    const ushort maxFallbackCount = 3;

    State state;
    ushort fallbackCount;
    /// <summary>
    /// isFirstRead stays true until a query succeeds and turns true again when a later page fails,
    /// so that StartQuery loads anew.
    /// </summary>
    bool isFirstRead = true, isStartQuery;
    ExecGetNewReleaseMusic executor = null!;

    /// <summary>Does nothing once the list has loaded.</summary>
    public override void StartQuery()
    {
        if (!isFirstRead)
            messages?.Show(ApiResultState.Success, isEmpty: tableData.Count == 0);
        else if (state == State.Waiting)
            (fallbackCount, isStartQuery, state) = (0, true, State.BeforeGettingNewReleaseMusic);
    }

    // Trying again after a failure must go back through the weeks like any first query.
    public override void Retry()
    {
        if (tableData.Count == 0 && state == State.Waiting)
            StartQuery();
        else
            base.Retry();
    }

    protected override void OnFrame()
    {
        if (state == State.BeforeGettingNewReleaseMusic)
        {
            // Set before ReadStart, because a startApi that fails puts the state to FinishProcess,
            // which must not be overwritten.
            state = State.GettingNewReleaseMusic;
            ResetAll();
            ReadStart();
        }
        else if (state == State.FinishProcess)
            (isStartQuery, state) = (false, State.Waiting);
    }

    protected override void activateExecutor() => executor ??= Owner.AddExecutor<ExecGetNewReleaseMusic>(callback_getNewMusic);

    protected override void closeExecutor() => executor.CloseExecutor();

    protected override bool startApi(uint pageNumber)
    {
        // fallbackCount keeps its value after the search, so later pages are asked of the week in
        // which the first was found.
        executor.SetRequestData(pageNumber, ApiCommon.SongListGetNum, fallbackCount);
        if (executor.StartApi())
            return true;
        // No answer will come to end the query.
        (isFirstRead, state) = (true, State.FinishProcess);
        messages?.Show(ApiResultState.OtherError, isEmpty: true);
        return false;
    }

    protected override uint apiResult_GetNumItems(short n) => (uint)ExecGetNewReleaseMusic.AnswerOrNoneOf(n).OrEmpty().Items.Length;

    protected override (PluginParloArtist, PluginParloContents) apiResult_GetItemInfo(short n, uint itemIndex)
    {
        var song = ExecGetNewReleaseMusic.AnswerOf(n).Items[itemIndex].Contents;
        return (ExecGetNewReleaseMusic.AnswerOf(n).Items[itemIndex].Artist,
            new(song.m_contentsId, song.m_requestNo, m_contentsName: song.m_contentsName));
    }

    protected override PluginParloSearchResultPageInfo apiResult_GetPageInfo(short n) => ExecGetNewReleaseMusic.AnswerOrNoneOf(n).OrEmpty().PageInfo;

    protected override NewReleaseItemData addCellItem(int i) => new(artistList[i], contentList[i]);

    /// <summary>
    /// The search ends on songs, at the limit, or on the request number -1, which is tested first
    /// so that no answer is looked up by it. With four empty weeks, the counts 0, 1 and 2 each lead
    /// to another request, and the empty answer to count 3 is shown as it is.
    /// </summary>
    void callback_getNewMusic(EventArgsApiExecutorFinished report)
    {
        if (!isStartQuery)
        {
            isFirstRead |= !report.IsSuccess;
            callback_searchApi(report);
        }
        else if (report.RequestNumber == -1 || apiResult_GetNumItems(report.RequestNumber) > 0
            || fallbackCount >= maxFallbackCount)
        {
            if (fallbackCount >= maxFallbackCount)
                Log.Info("GetNewReleaseMusic fallback count over.");
            (isFirstRead, isStartQuery, state) = (!report.IsSuccess, false, State.FinishProcess);
            callback_searchApi(report);
        }
        else
        {
            // The increment inside the log text is what moves the search to the week before;
            // without it the same week would be asked for again and again.
            Log.Info($"GetNewReleaseMusic fallback ({++fallbackCount}).");
            closeExecutor();
            state = State.BeforeGettingNewReleaseMusic;
        }
    }
}
