using System.Collections.Concurrent;
using TolvSmph.ServerApi;

namespace Cantoria.Testing;

/// <summary>Joins a stage to a <see cref="TestService"/>.</summary>
public static class ServiceStageExtensions
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static Stage Connect(this Stage stage, TestService service, bool isLocal = true) =>
        stage.Provide(new ServiceLocation(service.Address, isLocal)).Provide<HttpMessageHandler>(new WatchedHandler());

    /// <summary>
    /// Waits in real time for the current stage's requests, but for those stalled on purpose. Call it before each frame: frames
    /// run far faster than the network, which would otherwise seem to take seconds.
    /// </summary>
    public static void AwaitRequests(this TestService service)
    {
        var client = ServiceClient.Current;
        var handler = (WatchedHandler)Stage.Get<HttpMessageHandler>();
        var began = TimeProvider.System.GetTimestamp();
        while (client.RequestsInFlight > handler.Waiting.Values.Count(IsStalledRequest))
        {
            if (TimeProvider.System.GetElapsedTime(began) > Patience)
                throw new TimeoutException("A request to the service did not end.");
            client.WhenIdle().Wait(millisecondsTimeout: 5);
        }

        // The downloads of a song are not among those in flight, so a stalled one must not be taken for one of them.
        bool IsStalledRequest(string path) =>
            service.Faults.Stalls(path) && !path.Contains("/stream/") && !path.Contains("/telop/");
    }

    /// <summary>
    /// Waits in real time while the current stage's song waits for its download or its decoder, unless a download is stalled on
    /// purpose. Call it before each frame too.
    /// </summary>
    public static void AwaitSong(this TestService service)
    {
        var handler = (WatchedHandler)Stage.Get<HttpMessageHandler>();
        var began = TimeProvider.System.GetTimestamp();
        while (Grisk.CurrentSong.IsWaitingForData && !handler.Waiting.Values.Any(service.Faults.Stalls))
        {
            if (TimeProvider.System.GetElapsedTime(began) > Patience)
                throw new TimeoutException("The song did not get its data.");
            Thread.Sleep(2);
        }
    }

    /// <summary>Knows the paths whose answers the stage is waiting for.</summary>
    sealed class WatchedHandler() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        public ConcurrentDictionary<HttpRequestMessage, string> Waiting { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Waiting[request] = request.RequestUri!.AbsolutePath;
            try
            {
                return await base.SendAsync(request, cancel);
            }
            finally
            {
                Waiting.TryRemove(request, out _);
            }
        }
    }
}
