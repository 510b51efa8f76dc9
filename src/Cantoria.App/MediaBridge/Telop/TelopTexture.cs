/*
 * Plays a song as two parts, a sound player and the static telop player, with the sound as the
 * master clock. Prepare opens the captions; once they and the sound file are fetched, the OPENED
 * event creates mp3Player, and Update reports Prepared when it is ready. Start, Pause and Stop
 * then steer both parts. To seek, call RequestStopForSeek, then SetSeekMs, then Start. Update must
 * be called regularly, since it completes preparations and seeks.
 */
using Cantoria.Media;
using Grisk.Cinvo;

namespace Grisk;

/// <summary>
/// A song without its movie: the sound plays from a file, and the telop player's captions follow the sound's clock.
/// </summary>
public sealed partial class TelopTexture : IGriskKaraokeMoviePlayer, ISongSource, IDisposable
{
    /// <summary>
    /// Null until the telop player has opened the song, and again after Release.
    /// </summary>
    GriskFonixMp3Player? mp3Player;
    PlaybackOffsets offsets;
    float volume = 1;
    bool paused, seekReserved;
    /// <summary>
    /// A Start that came too early, kept for Settle to run. Stop and Release discard it.
    /// </summary>
    Action? onStopedOnce;

    /// <summary>The place in the song to go on from.</summary>
    long pausedMs;

    public TelopTexture() => TelopPlayer.OnEvent += TelopPlayer_OnEvent;

    /// <summary>Raised with each new texture, and with null when it is dropped.</summary>
    public event Action<SongPicture?>? onTextureChanged;

    public event Action<Player.Status>? OnStatusChanged;

    public static TelopTexture Instance => Stage.Local<TelopTexture>();

    public string requestNo { get; set; } = "";
    public string companyId { get; set; } = "SAMPLECOMPANY";
    public string zorpId { get; set; } = "SAMPLEUUID";

    public Player.Status status
    {
        get;
        private set
        {
            if (field == value)
                return;
            // Stored before the event is raised, so handlers read the new status. Setting the same
            // value raises nothing.
            field = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    public SongPicture? MovieTexture { get; private set; }

    /// <summary>The last result other than OK since the song was prepared.</summary>
    public TelopPlayer.QvEventParam ErrorType { get; private set; }

    public StreamException? Failure { get; private set; }

    /// <summary>
    /// True while the files are being fetched, and then until the sound is ready. A failed sound
    /// player does not count as waiting.
    /// </summary>
    bool ISongSource.IsWaitingForData => TelopPlayer.IsDownloading || mp3Player is { Failure: null, Playback.IsReady: false };

    double TimeMs => mp3Player?.Playback?.TimeMs ?? 0;

    public void SetRequestNo(string number) => requestNo = number;

    public void SetCompanyId(string id) => companyId = id;

    public void SetUserId(string id) => zorpId = id;

    /// <summary>Has no effect: captions are drawn as outlines, as sharp as the screen allows.</summary>
    public void SetResolution(int x, int y)
    {
    }

    public void SetPitchShift(int key) => Plugin.SetKey(key);

    public void SetVolume(float value)
    {
        // Kept because there may be no player yet; Update hands it to the one created later.
        volume = value;
        mp3Player?.SetVolume(Plugin.GainOf(value));
    }

    public void SetFrameSyncOffset(uint offset) => offsets = PlaybackOffsets.FromFrameSyncOffset(offset);

    public float GetTimeMs() => (float)TimeMs;

    public float GetFrameTimeMs() => (float)offsets.FrameTimeMs(TimeMs);

    public float GetTotalDurationMs() => TelopPlayer.SongLengthMs;

    public float GetBufferingMs() => TelopPlayer.SongLengthMs;

    public bool IsBufferingPaused() => false;

    public int GetPreparingSegmentIndex() => 0;

    public double GetMbpsAvg() => 0;

    public bool IsPaused() => paused;

    /// <summary>
    /// Release comes first to drop the previous song's player and texture. TelopPlayer.Open is
    /// accepted only after Initialize.
    /// </summary>
    public void Prepare()
    {
        Release();
        (ErrorType, Failure, pausedMs) = (TelopPlayer.QvEventParam.OK, null, 0);
        CurrentSong.Source = this;
        MovieTexture = new SongPicture();
        TelopPlayer.Initialize(MovieTexture);
        onTextureChanged?.Invoke(MovieTexture);
        status = Player.Status.Preparing;
        TelopPlayer.Open(requestNo, zorpId, companyId);
    }

    /// <summary>
    /// Ignored after an error or while playing. During a preparation or a reserved seek it is put
    /// off until that ends; otherwise it plays from pausedMs.
    /// </summary>
    public void Start()
    {
        if (status is Player.Status.Error or Player.Status.Playing)
            return;
        if (seekReserved || status == Player.Status.Preparing)
        {
            onStopedOnce = Start;
        }
        else if (mp3Player is not null)
        {
            // Must precede Seek, because the SEEKED event starts the captions only if the status
            // is Playing.
            status = Player.Status.Playing;
            Seek();
        }
    }

    public void StartStreaming() => Start();

    /// <summary>
    /// Clears the seek reservation so that the STOPPED event raised in Halt closes the song.
    /// </summary>
    public void Stop()
    {
        if (status == Player.Status.Error)
            return;
        (seekReserved, onStopedOnce) = (false, null);
        Halt();
    }

    public void Pause(bool pause)
    {
        if (paused == pause)
            return;
        paused = pause;
        // Outside playback only the flag is kept, and Seek applies it at the next start.
        if (status != Player.Status.Playing)
            return;
        mp3Player!.Pause(pause);
        if (pause)
            TelopPlayer.Stop();
        else
            SeekCaptions();
    }

    /// <summary>
    /// Stops without closing and notes the current time, so that a Start without SetSeekMs goes on
    /// from here.
    /// </summary>
    public void RequestStopForSeek()
    {
        if (status is not (Player.Status.Prepared or Player.Status.Playing or Player.Status.PlayEnd))
            return;
        (seekReserved, pausedMs) = (true, (long)TimeMs);
        Halt();
    }

    /// <summary>
    /// Call it after RequestStopForSeek, which overwrites the place.
    /// </summary>
    public void SetSeekMs(uint ms) => pausedMs = ms;

    public void Dispose() => Release();

    void Halt()
    {
        mp3Player?.Stop();
        // Must be set before the captions stop, since the handler of STOPPED checks for it.
        status = Player.Status.Stopping;
        TelopPlayer.Stop();
    }

    /// <summary>
    /// The sound is moved first, because SeekCaptions takes its time from the sound's clock.
    /// </summary>
    void Seek()
    {
        mp3Player!.SetStartTime(pausedMs);
        mp3Player.Start();
        mp3Player.Pause(paused);
        SeekCaptions();
    }

    void SeekCaptions() => TelopPlayer.Seek((int)GetFrameTimeMs());

    void Release()
    {
        mp3Player?.Dispose();
        (mp3Player, Adjusting, seekReserved, onStopedOnce) = (null, false, false, null);
        if (MovieTexture is not { } dropped)
            return;
        MovieTexture = null;
        // Listeners are told to let go of the texture before it is disposed.
        onTextureChanged?.Invoke(null);
        dropped.Dispose();
    }
}
