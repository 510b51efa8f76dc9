namespace TolvSmph;

/// <summary>A scrolling list that reads a result of the service page by page, the next whenever the view is at its end.</summary>
public abstract class PagedListBase<T> : ListViewControllerBase<T>
{
    public ListMessages? messages;

    protected uint totalEntryCount, nextReadPage = 1;
    protected bool hasNextPage;

    bool isReading, wasInterrupted;

    public override void ResetAll()
    {
        // An answer to the former query must not land in the new one.
        if (isReading)
            EndReading();
        (hasNextPage, wasInterrupted, nextReadPage, totalEntryCount) = (false, false, 1, 0);
        base.ResetAll();
        messages?.Hide();
    }

    /// <summary>Asks again for the page that failed.</summary>
    public virtual void Retry()
    {
        nextReadPage = Math.Max(1, nextReadPage - 1);
        messages?.Hide();
        ReadNextPage();
    }

    protected abstract void closeExecutor();

    protected abstract bool startApi(uint pageNumber);

    /// <summary>For a list that makes its executors when it first needs them.</summary>
    protected virtual void activateExecutor() { }

    protected void ReadNextPage()
    {
        activateExecutor();
        (isReading, hasNextPage, wasInterrupted) = (true, false, false);
        LoadingSplash.Instance?.Enable();
        if (startApi(nextReadPage++))
            return;
        isReading = false;
        LoadingSplash.Instance?.Disable();
    }

    protected void EndReading()
    {
        isReading = false;
        closeExecutor();
        LoadingSplash.Instance?.Disable();
    }

    /// <summary>Ends the request. If its page leaves the view at its end, as a short one does, the next is asked for.</summary>
    protected void FinishPage()
    {
        EndReading();
        OnScrollPosChanged(ScrollPos);
    }

    protected override void OnScrollPosChanged(Vector2 scrollPos)
    {
        base.OnScrollPosChanged(scrollPos);
        if (IsRunning && hasNextPage && IsAtEnd(scrollPos) && tableData.Count < totalEntryCount)
            ReadNextPage();
    }

    protected override void OnLateFrame()
    {
        if (wasInterrupted)
            Retry();
    }

    protected override void OnDisable()
    {
        messages?.Hide();

        // The executors stop with their object, so the answer would never take the indicator down.
        wasInterrupted = isReading;
        if (isReading)
            EndReading();
    }
}
