namespace Cantoria.Media;

/// <summary>Copies into and out of a circular buffer, at a position that counts up for ever.</summary>
static class Ring
{
    public static void Write(Span<float> ring, long position, ReadOnlySpan<float> samples)
    {
        var at = (int)(position % ring.Length);
        var first = Math.Min(samples.Length, ring.Length - at);
        samples[..first].CopyTo(ring[at..]);
        samples[first..].CopyTo(ring);
    }

    public static void Read(ReadOnlySpan<float> ring, long position, Span<float> samples)
    {
        var at = (int)(position % ring.Length);
        var first = Math.Min(samples.Length, ring.Length - at);
        ring.Slice(at, first).CopyTo(samples);
        ring[..(samples.Length - first)].CopyTo(samples[first..]);
    }
}
