using Cantoria.Media;
using Cantoria.Scoring;
using Grisk.Fonix;

namespace Grisk.Skorva;

/// <summary>Gives a scorer the microphone's samples stamped in song time, or in a replay the time alone.</summary>
sealed class ScorerFeed(Scorer scorer, bool isReplay) : IDisposable
{
    const double Rate = AudioFormat.SampleRate;

    readonly Microphone device = AudioRuntime.Microphone;
    readonly MicrophoneReader? microphone = isReplay ? null : AudioRuntime.Microphone.OpenReader();

    // Short, since a block in which the song pauses or resumes is dropped whole.
    readonly float[] block = new float[AudioFormat.SampleRate / 200];

    public void CatchUp()
    {
        if (microphone == null)
        {
            if (SongClock.SongFrameAt(AudioRuntime.Mixer.HeardFrames) is { } heard)
                scorer.ReplayTo(heard / Rate);
            return;
        }

        // Earphones may be plugged in or pulled out in mid-song.
        if (device.IsScoredOverLoudspeaker != Mic.IsUsingBuiltInSpeaker())
            device.IsScoredOverLoudspeaker = !device.IsScoredOverLoudspeaker;
        while (microphone.Read(block, out var outputFrame) is > 0 and var count)
        {
            // What is said while the song stands still is not singing.
            if (SongClock.PlayingAt(outputFrame, count) is { } start)
                scorer.Hear(block.AsSpan(0, count), start / Rate);
        }
    }

    public void Seek(double seconds)
    {
        microphone?.SkipToNow();
        scorer.Seek(seconds);
    }

    public void Dispose() => device.IsScoredOverLoudspeaker = false;
}
