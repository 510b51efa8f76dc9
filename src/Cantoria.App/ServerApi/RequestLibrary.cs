namespace TolvSmph.ServerApi;

/// <summary>The open requests to the member service, each kept under its number with its own kind of answer until it is closed.</summary>
sealed class RequestLibrary : IDisposable
{
    public const short NoRequest = -1;

    readonly Dictionary<short, IOpenRequest> open = [];
    short next;

    interface IOpenRequest : IDisposable
    {
        bool IsFinished { get; }

        ApiStatus Status { get; }

        void Start();
    }

    public static RequestLibrary Current => Stage.Local<RequestLibrary>();

    public bool IsInitialized { get; private set; }

    public bool IsStaging { get; private set; }

    /// <summary>Harmless when repeated.</summary>
    public void Initialize(string serverMode) =>
        (IsInitialized, IsStaging) = (true, serverMode.Equals("staging", StringComparison.OrdinalIgnoreCase));

    public short Create<TAnswer>(Func<HttpClient, CancellationToken, Task<(ApiStatus, TAnswer?)>> exchange) where TAnswer : class
    {
        if (!IsInitialized || open.Count == short.MaxValue)
            return NoRequest;

        // Numbers go round, so that one kept too long does not read another request's results.
        do
            next = (short)((next + 1) % short.MaxValue);
        while (open.ContainsKey(next));
        open[next] = new OpenRequest<TAnswer>(exchange);
        return next;
    }

    /// <summary>False also for a request that ended with the library.</summary>
    public bool Holds(short requestNumber) => open.ContainsKey(requestNumber);

    public void Start(short requestNumber) => open.GetValueOrDefault(requestNumber)?.Start();

    public bool IsFinished(short requestNumber) => open.GetValueOrDefault(requestNumber)?.IsFinished ?? false;

    public ApiStatus StatusOf(short requestNumber) => open.GetValueOrDefault(requestNumber)?.Status ?? ApiStatus.UnknownError;

    /// <summary>The answer of a request of that kind that has ended with one; none for any other number.</summary>
    public TAnswer? AnswerOf<TAnswer>(short requestNumber) where TAnswer : class =>
        (open.GetValueOrDefault(requestNumber) as OpenRequest<TAnswer>)?.Answer;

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

    sealed class OpenRequest<TAnswer>(Func<HttpClient, CancellationToken, Task<(ApiStatus, TAnswer?)>> exchange)
        : IOpenRequest where TAnswer : class
    {
        readonly PolledRequest<(ApiStatus Status, TAnswer? Answer)> request = new(exchange, (ApiStatus.UnknownError, null));

        public bool IsFinished => request.IsFinished;

        public ApiStatus Status => request.Result.Status;

        public TAnswer? Answer => request.Result.Answer;

        public void Start() => request.Start();

        public void Dispose() => request.Dispose();
    }
}
