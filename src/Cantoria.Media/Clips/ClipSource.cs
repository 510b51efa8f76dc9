namespace Cantoria.Media;

/// <summary>Plays a clip once or in a loop, at any speed and anywhere between the two speakers.</summary>
public sealed class ClipSource(SoundClip clip, long startMs = 0, int delayMs = 0) : AudioSource
{
    double position = Math.Max(startMs, 0) * clip.SampleRate / 1000.0;
    long wait = AudioFormat.ToFrames(Math.Max(delayMs, 0));
    long loopedFrames;

    public SoundClip Clip => clip;

    /// <summary>How often it starts over; for ever when negative.</summary>
    public int LoopCount { get; set; }

    /// <summary>2 plays it twice as fast and an octave higher.</summary>
    public float Speed { get; set => field = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 16) : 1; } = 1;

    public (float Left, float Right) Balance { get; set; } = (1, 1);

    /// <summary>Frames of the clip that the mixer has taken, counted from the clip's beginning and on through loops.</summary>
    public long PlayedFrames => loopedFrames + (long)Math.Min(position, clip.Frames);

    public long PlayedMs => PlayedFrames * 1000 / clip.SampleRate;

    bool Loops => LoopCount < 0 || loopedFrames < (long)LoopCount * clip.Frames;

    protected override bool Read(Span<float> stereo, long outputFrame)
    {
        var step = (double)Speed * clip.SampleRate / AudioFormat.SampleRate;
        var (left, right) = Balance;
        var waited = (int)Math.Min(wait, stereo.Length / 2);
        wait -= waited;

        for (var i = 2 * waited; i < stereo.Length; i += 2, position += step)
        {
            if (position >= clip.Frames)
            {
                if (!Loops || clip.Frames == 0)
                    return false;
                position %= clip.Frames;
                loopedFrames += clip.Frames;
            }

            var frame = (int)position;
            var next = frame + 1 < clip.Frames ? frame + 1 : Loops ? 0 : frame;
            var between = (float)(position - frame);
            stereo[i] = left * float.Lerp(clip[frame, 0], clip[next, 0], between);
            stereo[i + 1] = right * float.Lerp(clip[frame, 1], clip[next, 1], between);
        }
        return Loops || position < clip.Frames;
    }
}
