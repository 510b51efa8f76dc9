using System.Runtime.InteropServices;

namespace Cantoria.Media;

/// <summary>
/// The voice of a take: bare 16-bit samples, mono, 48 kHz. Sample n is what was sung to frame n of the song.
/// The file appears with its first sample, so a take that never began replaces nothing.
/// </summary>
public sealed class VoiceFile(string path) : IDisposable
{
    const float ReplayPeak = 0.7f, MostReplayGain = 8;

    readonly short[] pcm = new short[Mixer.MaxBlock];
    FileStream? file;

    /// <summary>The arguments with which ffmpeg reads such a file.</summary>
    public static object[] AsInput(string path) =>
        ["-f", "s16le", "-ar", AudioFormat.SampleRate, "-ac", 1, "-i", "file:" + Path.GetFullPath(path)];

    /// <summary>The samples, brought up to a level that is heard beside the music however quiet the microphone was.</summary>
    public static float[] Load(string path)
    {
        var recorded = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path));
        var samples = new float[recorded.Length];
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
            peak = Math.Max(peak, Math.Abs(samples[i] = Pcm.Decode(recorded[i])));
        var gain = Math.Clamp(ReplayPeak / peak, 1, MostReplayGain);
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }

    /// <summary>Takes at most <see cref="Mixer.MaxBlock"/> samples. Stretches that are skipped stay silent.</summary>
    public void Write(long songFrame, ReadOnlySpan<float> samples)
    {
        if (songFrame < 0)
            return;
        file ??= File.Create(path, bufferSize: 1 << 16);
        if (file.Position != songFrame * sizeof(short))
            file.Position = songFrame * sizeof(short);
        Pcm.Encode(samples, pcm);
        file.Write(MemoryMarshal.AsBytes(pcm.AsSpan(0, samples.Length)));
    }

    /// <exception cref="IOException">The last samples did not fit on the disk.</exception>
    public void Dispose() => file?.Dispose();
}
