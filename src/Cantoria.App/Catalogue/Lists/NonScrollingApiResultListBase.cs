/*
 * Fills a fixed list from a single request. ReadListData prepares the executor and starts the
 * request; the callback lets the subclass store the records, then builds the rows by index and
 * closes the executor. isReading marks a request still under way, so that disabling the list can
 * end it early.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>A fixed list that one request fills. A subclass subscribes <see cref="callback_searchApi"/> to it.</summary>
public abstract class NonScrollingApiResultListBase<T> : NonScrollingListViewBase<T>
{
    public ListMessages? messages;
    public LoadingSplash? loadingSplash;

    protected uint resultCnt;

    bool isReading;

    public override void ResetAll()
    {
        base.ResetAll();
        messages?.Hide();
    }

    /// <summary>
    /// Rows are appended, not replaced, so a list that already has some needs ResetAll before it is
    /// read again.
    /// </summary>
    public void ReadListData()
    {
        activateExecutor();
        loadingSplash?.Enable();
        isReading = startApi();
        // With no request started no answer is awaited, so the rows are made at once from the
        // count and records already held, and the executor is not closed.
        if (isReading)
            return;
        applyApiResult();
        loadingSplash?.Disable();
    }

    protected abstract void activateExecutor();

    protected abstract void closeExecutor();

    protected abstract bool startApi();

    protected abstract uint apiResult_GetNumItems(short reqNum);

    /// <summary>The subclass keeps the item's records itself.</summary>
    protected abstract void apiResult_GetItemInfo(short reqNum, uint itemIndex);

    protected virtual void clearApiResult() => resultCnt = 0;

    protected abstract T addCellItem(int itemIndex);

    protected void callback_searchApi(EventArgsApiExecutorFinished e)
    {
        clearApiResult();
        // A failure counts as zero entries, so the steps below add no rows but still show the
        // message and end the reading.
        resultCnt = e.IsSuccess ? apiResult_GetNumItems(e.RequestNumber) : 0;
        for (var i = 0u; i < resultCnt; i++)
            apiResult_GetItemInfo(e.RequestNumber, i);
        messages?.Show(e.ApiResult, isEmpty: resultCnt == 0);
        applyApiResult();
        EndReading();
    }

    protected override void OnDisable()
    {
        messages?.Hide();
        if (isReading)
            EndReading();
    }

    void EndReading()
    {
        isReading = false;
        closeExecutor();
        loadingSplash?.Disable();
    }

    void applyApiResult()
    {
        tableData.AddRange(Enumerable.Range(0, (int)resultCnt).Select(addCellItem));
        UpdateContents();
    }
}
