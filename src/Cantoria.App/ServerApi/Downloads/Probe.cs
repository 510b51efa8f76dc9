namespace TolvSmph.ServerApi;

/// <summary>A request outside any executor, of which one runs at a time. It fails by itself when the service stalls.</summary>
sealed class Probe<T> : IDisposable
{
    PolledRequest<T>? request;
    double deadline;

    public bool IsStarted => request is not null;

    public T Result => request is null ? throw new InvalidOperationException("Nothing was started.") : request.Result;

    public bool IsFinished
    {
        get
        {
            if (request is null || request.IsFinished || FrameClock.Time <= deadline)
                return request is { IsFinished: true };
            request.Dispose();
            return true;
        }
    }

    public void Start(Func<HttpClient, CancellationToken, Task<T>> exchange, T onFailure)
    {
        Dispose();
        deadline = FrameClock.Time + ApiCommon.TimeoutMs / 1000.0;
        request = new PolledRequest<T>(exchange, onFailure);
        request.Start();
    }

    public void Dispose()
    {
        request?.Dispose();
        request = null;
    }
}
