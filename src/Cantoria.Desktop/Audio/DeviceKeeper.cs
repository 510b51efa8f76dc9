using Cantoria.Media;
using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>
/// Keeps a stream going: it is opened anew when it is missing, has gone quiet, or stutters for want of longer buffers.
/// </summary>
sealed class DeviceKeeper : IDisposable
{
    const int MaxBufferFrames = 4096;

    /// <summary>Seconds of silence, stutter or refusal before it is believed. A wireless device takes a few to wake.</summary>
    const int Patience = 3;

    readonly SoundSystem system;
    readonly string name;
    readonly Func<int, SdlAudioStream?> open;
    readonly Action? lost;
    readonly int firstWantedFrames;
    SdlAudioStream? stream;
    int wantedFrames, firstBufferFrames, troubles, knownDevices;
    long checkedAt;
    bool hasHadSecondChance;
    volatile bool isResting, hasRested;

    public DeviceKeeper(SoundSystem system, string name, int bufferFrames, Func<int, SdlAudioStream?> open, Action? lost = null)
    {
        (this.system, this.name, this.open, this.lost) = (system, name, open, lost);
        firstWantedFrames = wantedFrames = bufferFrames;
        lock (system.Gate)
        {
            knownDevices = Devices;
            Open();
            system.Keepers.Add(this);
        }
    }

    public bool IsOpen => stream != null;

    public int BufferFrames { get; private set; }

    /// <summary>How many times a stream has been opened.</summary>
    public int Openings { get; private set; }

    /// <summary>How much longer a buffer is than when the device was first opened.</summary>
    public int AddedFrames => BufferFrames > 0 ? BufferFrames - firstBufferFrames : 0;

    /// <summary>While it is set there is only silence to play, so gaps do not count as stutter.</summary>
    public bool IsResting
    {
        set => (isResting, hasRested) = (value, hasRested || value);
    }

    int Devices => system.Speakers + system.Microphones;

    public void Dispose()
    {
        lock (system.Gate)
        {
            system.Keepers.Remove(this);
            Close();
        }
    }

    public void Check()
    {
        if (stream == null)
            Retry();
        else if (isResting && wantedFrames > firstWantedFrames && !hasHadSecondChance)
            ShortenAgain();
        else
            Watch(stream);
    }

    /// <summary>Gives the stream up until a later check can open another.</summary>
    public void Lose()
    {
        Close();
        lost?.Invoke();
    }

    // After the first few failures it waits for something to be plugged in.
    void Retry()
    {
        var devices = Devices;
        troubles = devices == knownDevices ? Math.Min(troubles + 1, Patience) : 0;
        knownDevices = devices;
        if (troubles < Patience)
            Open();
    }

    // One busy spell of the machine should not delay the voice for the whole evening.
    void ShortenAgain()
    {
        Close();
        (wantedFrames, hasHadSecondChance) = (firstWantedFrames, true);
        Open();
    }

    void Watch(SdlAudioStream running)
    {
        var due = AudioFormat.ToFrames(system.Time.GetElapsedTime(checkedAt).TotalMilliseconds);
        var frames = running.TakeFrameCount();
        checkedAt = system.Time.GetTimestamp();
        (var wasInUse, hasRested) = (!hasRested && !isResting, isResting);
        if (wasInUse)
            BufferFrames = running.BufferFrames;
        var stutters = wasInUse && due - frames > 2 * BufferFrames && wantedFrames * 2 <= MaxBufferFrames;
        troubles = frames == 0 || stutters ? troubles + 1 : Math.Max(troubles - 1, 0);
        if (troubles < Patience)
            return;

        if (frames == 0)
        {
            system.Log.LogWarning("The {Device} has stopped answering.", name);
            Lose();
            return;
        }

        system.Log.LogWarning("The {Device} stutters, so it gets longer buffers.", name);
        Close();
        wantedFrames *= 2;
        Open();
    }

    void Open()
    {
        stream = open(wantedFrames);
        if (stream == null)
            return;
        (troubles, checkedAt, BufferFrames, Openings) = (0, system.Time.GetTimestamp(), stream.BufferFrames, Openings + 1);
        if (firstBufferFrames == 0)
            firstBufferFrames = BufferFrames;
        system.Log.LogInformation("The {Device} is open, with buffers of {Frames} frames.", name, BufferFrames);
    }

    void Close()
    {
        stream?.Dispose();
        (stream, BufferFrames, troubles) = (null, 0, 0);
    }
}
