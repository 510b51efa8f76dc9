using NVorbis;

namespace Cantoria.Media;

/// <summary>A sound held in memory as 16-bit samples, in one channel or two.</summary>
public sealed class SoundClip
{
    readonly short[] samples;

    SoundClip(long frames, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frames < 0 || frames * channels > Array.MaxLength)
            throw new InvalidDataException("A sound must have one or two channels, a sampling rate and a length.");
        (samples, Channels, SampleRate) = (new short[frames * channels], channels, sampleRate);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => samples.Length / Channels;

    /// <summary>Ends when the whole sound is in memory.</summary>
    public Task Decoded { get; private set; } = Task.CompletedTask;

    public static SoundClip Silence(int milliseconds) => new(AudioFormat.ToFrames(milliseconds), 1, AudioFormat.SampleRate);

    public static SoundClip From(ReadOnlySpan<float> interleaved, int channels, int sampleRate = AudioFormat.SampleRate)
    {
        var clip = new SoundClip(interleaved.Length / Math.Max(channels, 1), channels, sampleRate);
        Pcm.Encode(interleaved[..clip.samples.Length], clip.samples);
        return clip;
    }

    public static SoundClip From(WaveFile wave) => From(wave.Samples, wave.Channels, wave.SampleRate);

    /// <summary>Reads an Ogg Vorbis or a WAV file.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is neither.</exception>
    public static SoundClip Load(string path) => Load(File.ReadAllBytes(path));

    public static SoundClip Load(byte[] file)
    {
        if (!file.AsSpan().StartsWith("OggS"u8))
            return From(WaveFile.Parse(file));

        try
        {
            return Decode(new VorbisReader(new MemoryStream(file)));
        }
        catch (Exception damage) when (damage is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("The Ogg file is damaged.", damage);
        }
    }

    internal float this[int frame, int channel] => Pcm.Decode(samples[frame * Channels + channel % Channels]);

    // Only the beginning is decoded at once: the rest is ready long before it is due, and no frame is held up for it.
    static SoundClip Decode(VorbisReader reader)
    {
        var clip = new SoundClip(reader.TotalSamples, reader.Channels, reader.SampleRate);
        var chunk = new float[reader.SampleRate / 2 * reader.Channels];
        var filled = 0;
        DecodeChunk();
        clip.Decoded = Task.Run(() =>
        {
            using (reader)
                while (DecodeChunk()) { }
        });
        return clip;

        bool DecodeChunk()
        {
            var count = reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, clip.samples.Length - filled));
            Pcm.Encode(chunk.AsSpan(0, count), clip.samples.AsSpan(filled));
            filled += count;
            return count > 0;
        }
    }
}
