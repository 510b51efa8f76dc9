using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Cantoria.Media;

/// <summary>Takes what the speaker played out of what the microphone heard, with the system's SpeexDSP library.</summary>
sealed unsafe class EchoCanceller : IDisposable
{
    const int Frame = 256;
    const int Tail = 40 * Frame;
    const int SetSamplingRate = 24;

    /// <summary>At fifty frames in a row that it has made louder, the library starts over and says so on the terminal.</summary>
    const int MostHarmfulFrames = 30;

    /// <summary>The part of the match of echo and voice that a frame keeps of the frames before it.</summary>
    const float Matching = 0.7f;

    static readonly string[] LibraryNames =
        ["libspeexdsp.so.1", "libspeexdsp.dylib", "/opt/homebrew/lib/libspeexdsp.dylib", "libspeexdsp.dll"];

    readonly SampleTap output;
    readonly nint state;
    readonly delegate* unmanaged<nint, short*, short*, short*, void> cancel;
    readonly delegate* unmanaged<nint, void> reset, destroy;
    readonly float[] voice = new float[Frame];
    readonly float[] played = new float[Frame * AudioFormat.Channels];
    int harmfulFrames;

    /// <summary>How much of what was heard the estimated echo explains, as sums that fade by <see cref="Matching"/> a frame.</summary>
    (float HeardTimesEcho, float EchoSquared) matches;
    float echoShare = 1;

    EchoCanceller(nint library, SampleTap output)
    {
        this.output = output;
        cancel = (delegate* unmanaged<nint, short*, short*, short*, void>)Export("speex_echo_cancellation");
        reset = (delegate* unmanaged<nint, void>)Export("speex_echo_state_reset");
        destroy = (delegate* unmanaged<nint, void>)Export("speex_echo_state_destroy");
        state = ((delegate* unmanaged<int, int, nint>)Export("speex_echo_state_init"))(Frame, Tail);

        var rate = AudioFormat.SampleRate;
        ((delegate* unmanaged<nint, int, int*, int>)Export("speex_echo_ctl"))(state, SetSamplingRate, &rate);

        nint Export(string name) => NativeLibrary.GetExport(library, name);
    }

    /// <summary>Samples received that do not fill a frame yet.</summary>
    public int Waiting { get; private set; }

    public static EchoCanceller? TryCreate(SampleTap output, ILogger log)
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, out var library))
                return new EchoCanceller(library, output);
        }
        log.LogWarning("Echo cancelling is off: the SpeexDSP library (libspeexdsp1) is not installed.");
        return null;
    }

    /// <summary>Forgets the unfinished frame, but not what it has learnt about the room.</summary>
    public void Restart() => Waiting = 0;

    /// <summary>
    /// Appends the cleaned voice to a tap whose frames lie <paramref name="clockOffset"/> behind the output clock.
    /// </summary>
    public void Process(ReadOnlySpan<float> samples, SampleTap cleaned, long clockOffset)
    {
        foreach (var sample in samples)
        {
            voice[Waiting++] = sample;
            if (Waiting < Frame)
                continue;

            output.Read(cleaned.Written + clockOffset - Frame, played);
            CancelFrame();
            cleaned.Write(voice);
            Waiting = 0;
        }
    }

    public void Dispose() => destroy(state);

    void CancelFrame()
    {
        var heard = stackalloc short[Frame];
        var reference = stackalloc short[Frame];
        var result = stackalloc short[Frame];
        for (var i = 0; i < Frame; i++)
            (heard[i], reference[i]) = (Pcm.Encode(voice[i]), Pcm.Encode((played[2 * i] + played[2 * i + 1]) / 2));
        cancel(state, heard, reference, result);
        TakeOutWhatCameBack(heard, result);

        // It has learnt an echo that is not there: from a loud held note, or before earphones were plugged in.
        harmfulFrames = Loudness(result) > Loudness(heard) + Frame * 5000f ? harmfulFrames + 1 : 0;
        if (harmfulFrames < MostHarmfulFrames)
            return;
        reset(state);
        harmfulFrames = 0;
    }

    /// <summary>
    /// Takes the library's estimate of the echo out of the voice only as far as the estimate is found in what was heard. Where
    /// nothing came back (earphones, or a speaker far off) it has learnt the echo from the singing, and taking all of it out
    /// would put the song into a silent microphone, to be scored as singing.
    /// </summary>
    void TakeOutWhatCameBack(short* heard, short* result)
    {
        var (heardTimesEcho, echoSquared) = (0f, 0f);
        for (var i = 0; i < Frame; i++)
        {
            float echo = heard[i] - result[i];
            (heardTimesEcho, echoSquared) = (heardTimesEcho + heard[i] * echo, echoSquared + echo * echo);
        }
        matches = (Matching * matches.HeardTimesEcho + heardTimesEcho, Matching * matches.EchoSquared + echoSquared);
        var share = matches.EchoSquared > 0 ? Math.Clamp(matches.HeardTimesEcho / matches.EchoSquared, 0, 1) : 1;

        // The share glides across the frame, so that a change of it does not click.
        for (var i = 0; i < Frame; i++)
        {
            var glided = echoShare + (share - echoShare) * (i + 1) / Frame;
            voice[i] = (heard[i] - glided * (heard[i] - result[i])) / short.MaxValue;
        }
        echoShare = share;
    }

    // Weighted towards the treble, as the library weighs it.
    static float Loudness(short* frame)
    {
        var sum = 0f;
        for (var i = 1; i < Frame; i++)
        {
            var step = frame[i] - 0.9f * frame[i - 1];
            sum += step * step;
        }
        return sum;
    }
}
