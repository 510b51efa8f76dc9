namespace TolvSmph.ServerApi;

/// <summary>The stage's HTTP connection to its service. It knows what is under way, for whoever has to wait for quiet.</summary>
public sealed class ServiceClient : IDisposable
{
    const int MaxAnswerBytes = 32 * 1024 * 1024;

    readonly List<Task> running = [];
    readonly Lazy<HttpClient> http = new(Connect);

    public static ServiceClient Current => Stage.Local<ServiceClient>();

    /// <summary>For a song's streams, which go on too long to count as requests in flight.</summary>
    public HttpClient Http => http.Value;

    public int RequestsInFlight => running.Count(task => !task.IsCompleted);

    /// <summary>Completes when the requests that are now in flight have ended, in whatever way.</summary>
    public Task WhenIdle() => Task.WhenAny(Task.WhenAll(running));

    /// <summary>Starts an exchange on the thread pool. Relative addresses are the service's. It has no time limit.</summary>
    public Task<T> Run<T>(Func<HttpClient, Task<T>> exchange)
    {
        running.RemoveAll(task => task.IsCompleted);
        var started = Task.Run(() => exchange(http.Value));
        running.Add(started);
        return started;
    }

    public void Dispose()
    {
        if (http.IsValueCreated)
            http.Value.Dispose();
    }

    static HttpClient Connect()
    {
        var address = Stage.Get<ServiceLocation>().BaseAddress;
        var handler = Stage.Find<HttpMessageHandler>() ?? new SocketsHttpHandler { UseProxy = !address.IsLoopback };
        return new HttpClient(handler)
        {
            BaseAddress = address,
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }
}
