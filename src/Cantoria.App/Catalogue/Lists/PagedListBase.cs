namespace TolvSmph;

/// <summary>A scrolling list that reads a result of the service page by page, the next whenever the view is at its end.</summary>
public abstract class PagedListBase<T> : ListViewControllerBase<T>
{
    public ListMessages? messages;

    protected uint totalEntryCount, nextReadPage = 1;
    protected bool hasNextPage;

    bool isReading, wasInterrupted;
    float offsetToRegain;

    public virtual void StartQuery()
    {
        ResetAll();
        ReadStart();
    }

    /// <summary>Starts the query anew, and reads on until the view is where the member left it.</summary>
    public void Reload()
    {
        var offset = Math.Max(ScrollView.Offset, offsetToRegain);
        StartQuery();
        offsetToRegain = offset;
    }

    /// <summary>Reads the next page, which after <see cref="ResetAll"/> is the first.</summary>
    public void ReadStart()
    {
        activateExecutor();
        (isReading, hasNextPage, wasInterrupted) = (true, false, false);
        LoadingSplash.Instance?.Enable();
        if (startApi(nextReadPage++))
            return;
        isReading = false;
        LoadingSplash.Instance?.Disable();
    }

    public override void ResetAll()
    {
        // An answer to the former query must not land in the new one.
        if (isReading)
            EndReading();
        (hasNextPage, wasInterrupted, nextReadPage, totalEntryCount, offsetToRegain) = (false, false, 1, 0, 0);
        base.ResetAll();
        messages?.Hide();
    }

    /// <summary>Asks again for the page that failed.</summary>
    public virtual void Retry()
    {
        nextReadPage = Math.Max(1, nextReadPage - 1);
        messages?.Hide();
        ReadStart();
    }

    protected abstract void closeExecutor();

    protected abstract bool startApi(uint pageNumber);

    /// <summary>For a list that makes its executors when it first needs them.</summary>
    protected virtual void activateExecutor() { }

    protected void EndReading()
    {
        isReading = false;
        closeExecutor();
        LoadingSplash.Instance?.Disable();
    }

    /// <summary>Ends the request. If its page leaves the view at its end, as a short one does, the next is asked for.</summary>
    protected void FinishPage()
    {
        if (offsetToRegain > 0)
            ScrollView.Offset = offsetToRegain;
        if (offsetToRegain <= ScrollView.MaxOffset || !hasNextPage)
            offsetToRegain = 0;
        EndReading();
        OnScrollPosChanged(ScrollPos);
    }

    protected override void OnScrollPosChanged(Vector2 scrollPos)
    {
        base.OnScrollPosChanged(scrollPos);
        if (IsRunning && !isReading && hasNextPage && IsAtEnd(scrollPos) && tableData.Count < totalEntryCount)
            ReadStart();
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
