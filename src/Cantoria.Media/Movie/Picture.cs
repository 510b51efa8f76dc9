using System.Buffers;

namespace Cantoria.Media;

/// <summary>One decoded frame of a movie as opaque BGRA rows, in a pooled buffer that disposal gives back.</summary>
public readonly struct Picture : IDisposable
{
    readonly byte[] buffer;

    internal Picture(int width, int height, int number, double time)
    {
        (Width, Height, Number, Time) = (width, height, number, time);
        buffer = ArrayPool<byte>.Shared.Rent(width * height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Counted from the start of the song.</summary>
    public int Number { get; }

    /// <summary>The second of the song at which it appears.</summary>
    public double Time { get; }

    public Memory<byte> Pixels => buffer.AsMemory(0, Width * Height * 4);

    public void Dispose() => ArrayPool<byte>.Shared.Return(buffer);
}
