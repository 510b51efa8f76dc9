/*
 * Wraps one SDL stream, for playback or capture, and moves samples between it and a delegate. The
 * static openers build the object and call Open, which returns null when SDL refuses. From then on
 * SDL calls OnDeviceCall, which finds the object through a GCHandle and either fills the stream or
 * drains it. Both ways go through the one buffer and add to a count that TakeFrameCount reads and
 * resets from other threads.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cantoria.Media;
using SDL;
using static SDL.SDL3;

namespace Cantoria.Desktop;

/// <summary>A running stream on the system's default device. SDL moves it along when the default changes.</summary>
sealed unsafe class SdlAudioStream : IDisposable
{
    readonly float[] buffer = new float[Mixer.MaxBlock * AudioFormat.Channels];
    readonly Action<Span<float>> exchange;
    readonly bool isCapture;
    SDL_AudioStream* stream;
    GCHandle self;
    /// <summary>
    /// Counts samples, not frames; TakeFrameCount divides by the channels.
    /// </summary>
    int exchanged;

    SdlAudioStream(bool isCapture, Action<Span<float>> exchange) => (this.isCapture, this.exchange) = (isCapture, exchange);

    /// <summary>The length of one of the device's buffers, at the app's rate.</summary>
    public int BufferFrames
    {
        get
        {
            // Scales from the device's rate to the app's: 960 frames at twice the app's rate count
            // as 480. A failed query gives 0.
            SDL_AudioSpec spec;
            int frames;
            return SDL_GetAudioDeviceFormat(Device, &spec, &frames)
                ? frames * AudioFormat.SampleRate / Math.Max(spec.freq, 1)
                : 0;
        }
    }

    int Channels => isCapture ? 1 : AudioFormat.Channels;

    SDL_AudioDeviceID Device => SDL_GetAudioStreamDevice(stream);

    public static SdlAudioStream? OpenPlayback(int bufferFrames, Action<Span<float>> render) =>
        new SdlAudioStream(isCapture: false, render).Open(AudioFormat.SampleRate, bufferFrames);

    public static SdlAudioStream? OpenCapture(int bufferFrames, int? deviceRate, Action<ReadOnlySpan<float>> receive) =>
        new SdlAudioStream(isCapture: true, samples => receive(samples)).Open(deviceRate ?? AudioFormat.SampleRate, bufferFrames);

    /// <summary>The frames played or captured since this was last asked.</summary>
    public int TakeFrameCount() => Interlocked.Exchange(ref exchanged, 0) / Channels;

    public void Dispose()
    {
        // The stream goes first, since its callback looks up this object through the handle.
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    SdlAudioStream? Open(int deviceRate, int bufferFrames)
    {
        // SDL reads the hint while opening the device, so it must be set before.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{bufferFrames}");
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = deviceRate };
        var device = isCapture ? SDL_AUDIO_DEVICE_DEFAULT_RECORDING : SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK;
        // The handle keeps this object reachable for native code and must exist before the open
        // call, which passes it on. A failed opening frees it again.
        self = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(device, &spec, &OnDeviceCall, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            self.Free();
            return null;
        }

        // A microphone may be opened at a rate of its own. Only the reading side is set to the
        // app's rate here, and SDL resamples between the two.
        spec.freq = AudioFormat.SampleRate;
        if (isCapture)
            SDL_SetAudioStreamFormat(stream, null, &spec);
        // SDL opens the device paused, so no callback comes before this.
        SDL_ResumeAudioStreamDevice(stream);
        return this;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnDeviceCall(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var owner = (SdlAudioStream)GCHandle.FromIntPtr(self).Target!;
        if (owner.isCapture)
            owner.Drain();
        else
            owner.Fill(bytesWanted / (sizeof(float) * AudioFormat.Channels) * AudioFormat.Channels);
    }

    void Exchange(Span<float> samples)
    {
        exchange(samples);
        Interlocked.Add(ref exchanged, samples.Length);
    }

    void Fill(int samples)
    {
        // A demand larger than the buffer is met in several blocks, the last one shorter.
        for (; samples > 0; samples -= buffer.Length)
        {
            var block = buffer.AsSpan(0, Math.Min(samples, buffer.Length));
            Exchange(block);
            fixed (float* data = block)
                SDL_PutAudioStreamData(stream, (nint)data, block.Length * sizeof(float));
        }
    }

    void Drain()
    {
        fixed (float* data = buffer)
        {
            // Reads until nothing is left; zero and SDL's negative error value both end the loop.
            while (SDL_GetAudioStreamData(stream, (nint)data, buffer.Length * sizeof(float)) is > 0 and var bytes)
                Exchange(buffer.AsSpan(0, bytes / sizeof(float)));
        }
    }
}
