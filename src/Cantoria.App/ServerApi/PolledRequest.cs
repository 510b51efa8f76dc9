namespace TolvSmph.ServerApi;

/// <summary>An exchange with the service that the frame loop polls. Disposing it abandons it.</summary>
sealed class PolledRequest<T>(Func<HttpClient, CancellationToken, Task<T>> exchange, T onFailure) : IDisposable
{
    readonly CancellationTokenSource abandon = new();
    Task<T>? task;

    public bool IsFinished => task is { IsCompleted: true };

    /// <summary>The failure value, unless the exchange has ended with a result.</summary>
    public T Result => task is { IsCompletedSuccessfully: true } ? task.Result : onFailure;

    public void Start() => task ??= ServiceClient.Current.Run(RunAsync);

    public void Dispose() => abandon.Cancel();

    async Task<T> RunAsync(HttpClient http)
    {
        try
        {
            return await exchange(http, abandon.Token);
        }
        catch (Exception failure) when (!abandon.IsCancellationRequested)
        {
            Log.Warning($"[ServerApi] A request failed: {failure.Message}");
            return onFailure;
        }
    }
}
