namespace Cantoria.Media;

/// <summary>Tasks that live and die together: the first failure is kept and ends the others, and so does disposal.</summary>
public sealed class BackgroundWork : IDisposable
{
    readonly CancellationTokenSource lifetime = new();
    StreamException? failure;

    public StreamException? Failure => Volatile.Read(ref failure);
    public CancellationToken Lifetime => lifetime.Token;

    public void Run(Func<CancellationToken, Task> work) => Task.Run(async () =>
    {
        try
        {
            await work(lifetime.Token);
        }
        catch (Exception error)
        {
            if (!lifetime.IsCancellationRequested)
                Interlocked.CompareExchange(ref failure, StreamException.From(error), null);
            lifetime.Cancel();
        }
    });

    /// <summary>Any ffmpeg that was started with <see cref="Lifetime"/> has been killed when this returns.</summary>
    public void Dispose() => lifetime.Cancel();
}
