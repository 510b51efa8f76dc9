namespace Cantoria.Media;

/// <summary>
/// How much further ahead of the speaker a device's stream has come to run than when it began to play: what a sound server
/// buffers beyond the device's own buffers, which it may lengthen while a song plays. It is read from the device's demand,
/// as the frames handed over less those that the time since the start accounts for; the least of that over a while is the
/// lead that the stream keeps.
/// </summary>
public sealed class OutputLead(TimeProvider time)
{
    /// <summary>The lead is settled after this long, and kept as the least of so long.</summary>
    const double SettleSeconds = 1.5, WindowSeconds = 1;

    long startedAt, handed, windowStartedAt;
    double startLead = double.MaxValue, windowLead = double.MaxValue, lastLead;
    volatile int grownFrames;
    volatile bool restartAsked;

    /// <summary>Frames by which the stream now runs further ahead than it did at first; never negative.</summary>
    public int GrownFrames => grownFrames;

    /// <summary>Starts over, as after a pause in which the device was fed only now and then. Any thread may ask.</summary>
    public void Restart() => (restartAsked, grownFrames) = (true, 0);

    /// <summary>To be told on the audio thread of every block handed to the device, with its length in frames.</summary>
    public void Handed(int frames)
    {
        // The audio thread alone keeps the figures, so that it never waits on a lock.
        if (restartAsked)
        {
            restartAsked = false;
            (startedAt, handed, startLead, windowLead, lastLead, grownFrames) = (0, 0, double.MaxValue, double.MaxValue, 0, 0);
        }
        var now = time.GetTimestamp();
        if (startedAt == 0)
            (startedAt, windowStartedAt) = (now, now);
        var seconds = time.GetElapsedTime(startedAt, now).TotalSeconds;
        var lead = handed - seconds * AudioFormat.SampleRate;
        handed += frames;
        if (seconds < SettleSeconds)
        {
            startLead = Math.Min(startLead, lead);
            return;
        }

        windowLead = Math.Min(windowLead, lead);
        if (time.GetElapsedTime(windowStartedAt, now).TotalSeconds < WindowSeconds)
            return;
        lastLead = windowLead;
        grownFrames = (int)Math.Max(0, lastLead - startLead);
        (windowLead, windowStartedAt) = (double.MaxValue, now);
    }
}
