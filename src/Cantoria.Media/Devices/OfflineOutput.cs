namespace Cantoria.Media;

/// <summary>An output without a clock: it takes sound when, and as fast as, its owner asks.</summary>
public sealed class OfflineOutput : IAudioOutput
{
    Action<Span<float>>? render;

    public AudioRoute Route => AudioRoute.Wired;

    public int LatencyFrames => 0;

    public void Render(Span<float> stereo) => render?.Invoke(stereo);

    public void Start(Action<Span<float>> render) => this.render = render;

    public void Stop() => render = null;
}
