namespace TolvSmph.ServerApi;

/// <summary>The open requests to the member service, each kept under its number until it is closed.</summary>
sealed class RequestLibrary : IDisposable
{
    public const short NoRequest = -1;

    static readonly (ApiStatus, object?) Failure = (ApiStatus.UnknownError, null);

    readonly Dictionary<short, PolledRequest<(ApiStatus, object?)>> open = [];
    short next;

    public static RequestLibrary Current => Stage.Local<RequestLibrary>();

    public bool IsInitialized { get; private set; }

    public bool IsStaging { get; private set; }

    /// <summary>Harmless when repeated.</summary>
    public void Initialize(string serverMode) =>
        (IsInitialized, IsStaging) = (true, serverMode.Equals("staging", StringComparison.OrdinalIgnoreCase));

    public short Create(Func<HttpClient, CancellationToken, Task<(ApiStatus, object?)>> exchange)
    {
        if (!IsInitialized || open.Count == short.MaxValue)
            return NoRequest;

        // Numbers go round, so that one kept too long does not read another request's results.
        do
            next = (short)((next + 1) % short.MaxValue);
        while (open.ContainsKey(next));
        open[next] = new(exchange, Failure);
        return next;
    }

    /// <summary>False also for a request that ended with the library.</summary>
    public bool Holds(short requestNumber) => open.ContainsKey(requestNumber);

    public void Start(short requestNumber) => open.GetValueOrDefault(requestNumber)?.Start();

    public bool IsFinished(short requestNumber) => open.GetValueOrDefault(requestNumber)?.IsFinished ?? false;

    public (ApiStatus Status, object? Answer) ResultOf(short requestNumber) =>
        open.GetValueOrDefault(requestNumber)?.Result ?? Failure;

    public void Close(short requestNumber)
    {
        if (open.Remove(requestNumber, out var request))
            request.Dispose();
    }

    public void Dispose()
    {
        IsInitialized = false;
        foreach (var request in open.Values)
            request.Dispose();
        open.Clear();
    }
}
