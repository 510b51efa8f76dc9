/*
 * Keeps one song's playback as a status that requests set and Update advances. Prepare opens the
 * stream; once its content is there, Update creates the renderer resource and the playback, passes
 * from Preparing to Prepared, and goes on to Playing if Start has asked for it. A seek is
 * RequestStopForSeek, SetSeekMs and StartStreaming in that order, and goes through Preparing again
 * with the same stream. Stop and Prepare release stream, playback and frame together.
 */
using Cantoria.Media;
using TolvSmph.ServerApi;

namespace Grisk.Cinvo;

/// <summary>
/// Plays a song's streamed movie: takes the app's requests, and follows them frame by frame in <see cref="Update"/>.
/// </summary>
public sealed partial class Player : GriskDisposable, IGriskKaraokeMoviePlayer, ISongSource
{
    public enum Status { Stop = 0, Preparing = 1, Prepared = 2, Playing = 3, PlayEnd = 4, Stopping = 5, Error = -1 }

    /// <summary>
    /// What the requests aim at. A seek leaves it alone, so a song that was playing goes on by
    /// itself once it is Prepared again.
    /// </summary>
    Status requiredStatus;
    MovieStream? stream;
    SongPlayback? playback;
    PlaybackOffsets offsets;
    string? url;
    (int Width, int Height) preferredSize = (1280, 720);
    float volume = 1, bufferingSeconds = SongPlayback.DefaultReserveSeconds;
    int firstFrame;
    bool paused, loops;

    /// <summary>Where the song is to go on once it can; null while the sound itself tells the time.</summary>
    uint? seekMs;

    bool isHaltedForSeek;

    public Player()
    {
        if (!Plugin.isInitialized)
            throw new InvalidOperationException("GriskCinvoPlugin is not initialized.");
        GriskDisposableObjectManager.Register(this, GriskDisposableObjectManager.ModuleType.Mistra);
    }

    public Status status { get; private set; }

    /// <summary>
    /// A pending seek's target comes first, so the time stands still there until Update clears
    /// seekMs on reaching Prepared.
    /// </summary>
    double TimeMs => seekMs ?? playback?.TimeMs ?? 0;

    public bool SetUrl(string address)
    {
        url = address;
        return true;
    }

    public void Loop(bool loop) => loops = loop;

    /// <summary>The frame that the next preparation starts at.</summary>
    public void SetSeekPosition(int frameNumber) => firstFrame = Math.Max(frameNumber, 0);

    /// <summary>How much sound must have arrived for the song to begin or go on, from the next preparation.</summary>
    public void SetBufferingTime(float seconds) => bufferingSeconds = seconds;

    public void SetResolution(int x, int y) => preferredSize = (x, y);

    public void SetPitchShift(int key) => Plugin.SetKey(key);

    public void SetVolume(float value)
    {
        volume = value;
        SteerSound();
    }

    public void SetFrameSyncOffset(uint offset) => offsets = PlaybackOffsets.FromFrameSyncOffset(offset);

    public float GetTimeMs() => (float)TimeMs;

    public float GetFrameTimeMs() => (float)offsets.FrameTimeMs(TimeMs);

    public float GetTotalDurationMs() => (float)(playback?.DurationMs ?? 0);

    public float GetBufferingMs() => (float)(playback?.BufferedMs ?? 0);

    public bool IsBufferingPaused() => status == Status.Playing && playback!.IsBuffering;

    public int GetPreparingSegmentIndex() => stream?.SoundSegmentsRead ?? 0;

    public double GetMbpsAvg() => stream?.Downloader.MegabitsPerSecond ?? 0;

    public bool IsPaused() => paused;

    public void Prepare()
    {
        Release();
        Failure = null;
        // Set before the address is tried, because Fail puts Error in its place, which would be
        // lost the other way round.
        CurrentSong.Source = this;
        (status, requiredStatus) = (Status.Preparing, Status.Prepared);
        if (WebAddress.TryParse(url, out var address))
            stream = new MovieStream(new StreamDownloader(ServiceClient.Current.Http), address, preferredSize);
        else
            Fail(new StreamException(StreamFault.Unreachable, "The movie has no web address."));
    }

    public void Start()
    {
        if (status is Status.Stop or Status.PlayEnd)
            Prepare();
        // Has to follow Prepare, which sets it back to Prepared.
        requiredStatus = Status.Playing;
        StartStreaming();
    }

    public void Pause(bool pause)
    {
        paused = pause;
        SteerSound();
    }

    public void RequestStopForSeek()
    {
        if (status is Status.Stop or Status.Error)
            return;
        seekMs = (uint)TimeMs;
        isHaltedForSeek = true;
        status = Status.Preparing;
        SteerSound();
    }

    public void SetSeekMs(uint ms)
    {
        // The target is cut to the song's length once there is a playback to tell it: 250000 in a
        // song of 200000 ms becomes 200000.
        if (isHaltedForSeek)
            seekMs = playback is null ? ms : (uint)Math.Min(ms, playback.DurationMs);
    }

    public void StartStreaming()
    {
        if (!isHaltedForSeek)
            return;
        isHaltedForSeek = false;
        // The count starts over, so the third Update from here is the first that can end the seek.
        seekUpdates = 0;
        GoToSeekTarget();
    }

    public void Stop()
    {
        // Has to come before Release, as it reads the stream, the playback and the pause flag that
        // are cleared below.
        if (stream is not null)
            CollectDiagnostics(stream);
        Release();
        (status, requiredStatus, paused) = (Status.Stop, Status.Stop, false);
    }

    public override void Dispose()
    {
        GriskDisposableObjectManager.Unregister(this);
        if (Stage.Find<Player>() == this)
            Stage.Current.Provide<Player>(null);
        Stop();
    }

    void SteerSound()
    {
        // With the base volume at 200, a volume of 0.5 gives a gain of 1.
        playback?.Volume = Plugin.GainOf(volume);
        playback?.IsPaused = paused || status != Status.Playing;
    }

    void Release()
    {
        playback?.Dispose();
        stream?.Dispose();
        rendererResource?.Dispose();
        (playback, stream, rendererResource, frameInfo) = (null, null, null, null);
        (seekMs, isHaltedForSeek, seekUpdates) = (null, false, 0);
    }
}
