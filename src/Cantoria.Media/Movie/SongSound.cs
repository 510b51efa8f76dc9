using System.Runtime.InteropServices;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>
/// The whole sound of a song as 48 kHz stereo, filled from the start by a decoder while it already plays. Holding all of it
/// (11 MB a minute) makes every seek exact and immediate.
/// </summary>
public sealed class SongSound
{
    const int SampleRate = AudioFormat.SampleRate, Channels = AudioFormat.Channels, BytesPerFrame = Channels * sizeof(short);
    const double LongestSong = 2 * 3600;

    readonly byte[] samples;
    int decodedBytes;

    public SongSound(double seconds)
    {
        if (seconds is not (> 0 and <= LongestSong))
            throw new StreamException(StreamFault.Corrupt, "The song has no sensible length.");
        Length = (int)Math.Round(seconds * SampleRate);
        samples = new byte[Length * BytesPerFrame];
    }

    /// <summary>In frames.</summary>
    public int Length { get; }

    /// <summary>How many frames from the start can be read.</summary>
    public int Decoded => Volatile.Read(ref decodedBytes) / BytesPerFrame;

    /// <summary>The arguments that make ffmpeg write what <see cref="FillAsync"/> reads, without the first seconds.</summary>
    public static object[] OutputArguments(double skip = 0) =>
    [
        "-map", "0:a:0", "-af", $"aresample={SampleRate},atrim=start_sample={(int)Math.Round(skip * SampleRate)}",
        "-ac", Channels, "-f", "s16le", "pipe:1",
    ];

    /// <summary>Whether the given number of frames after a position, or all up to the end, can be read.</summary>
    public bool Covers(long position, int frames) => Decoded >= Math.Min(position + frames, Length);

    /// <summary>Copies what there is from a position on, and answers the number of frames.</summary>
    public int Read(long position, Span<float> stereo)
    {
        var frames = (int)Math.Clamp(Decoded - position, 0, stereo.Length / Channels);
        if (frames == 0)
            return 0;
        var source = MemoryMarshal.Cast<byte, short>(samples.AsSpan((int)position * BytesPerFrame, frames * BytesPerFrame));
        for (var i = 0; i < source.Length; i++)
            stereo[i] = source[i] / 32768f;
        return frames;
    }

    /// <summary>Takes the decoder's output to its end.</summary>
    /// <param name="shortfall">How many seconds may be missing at the end; they become silence.</param>
    public async Task FillAsync(FfmpegProcess decoder, double shortfall, CancellationToken cancel)
    {
        var filled = 0;
        while (filled < samples.Length && await decoder.Output.ReadAsync(samples.AsMemory(filled), cancel) is > 0 and var count)
            Volatile.Write(ref decodedBytes, filled += count);

        await decoder.Output.CopyToAsync(Stream.Null, cancel);
        await decoder.FinishAsync(cancel);
        if (Length - Decoded > shortfall * SampleRate)
            throw new StreamException(StreamFault.Corrupt, "The sound ends before the song does.");
        Volatile.Write(ref decodedBytes, samples.Length);
    }
}
