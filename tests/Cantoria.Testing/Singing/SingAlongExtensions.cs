using Cantoria.Media;
using Grisk;

namespace Cantoria.Testing;

public static class SingAlongExtensions
{
    /// <summary>
    /// Sings into the fake microphone in time with whatever song the current stage plays, through its pauses and seeks.
    /// </summary>
    /// <param name="voice">The voice from song time 0, as <see cref="Singer.Sing"/> makes it.</param>
    /// <param name="latencyMs">How late the voice arrives. The app expects 30 ms until the latency has been measured.</param>
    public static void SingAlong(this FakeSoundCard card, float[] voice, int latencyMs = 30)
    {
        var (latency, last) = (AudioFormat.ToFrames(latencyMs), -1L);
        card.Voice = frame =>
        {
            var at = SongClock.SongFrameAt(frame - latency) ?? last;
            var isPlaying = at != last;
            last = at;
            return isPlaying && at < voice.Length ? voice[at] : 0;
        };
    }
}
