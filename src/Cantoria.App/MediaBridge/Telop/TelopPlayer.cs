/*
 * Runs the captions as a state machine kept per stage in State. Initialize gives it a texture,
 * Open starts the download, and Update, polled by the owner, notices its end and moves to OPENED
 * or ERROR. From then on Seek, Start and Stop switch between READY and PLAYING, while the owner
 * pushes the time in through CurrentTimeMs. Listeners run inside these calls and may call back
 * into the player.
 */
using Cantoria.Media;
using TolvSmph.ServerApi;

namespace Grisk;

/// <summary>
/// Fetches a song's captions and sound, and draws the captions into a texture at the time that it is told. Opening ends in a
/// later <see cref="Update"/>; every other event is raised inside the call that causes it.
/// </summary>
public static partial class TelopPlayer
{
    public static event Action<QvEvent, QvEventParam>? OnEvent
    {
        add => Telop.listeners += value;
        remove => Telop.listeners -= value;
    }

    public static QvStatus CurrentStatus => Telop.status;

    /// <summary>
    /// A frame time (see <see cref="PlaybackOffsets"/>). Whoever plays the sound sets it while the telop plays.
    /// </summary>
    public static int CurrentTimeMs
    {
        get => Telop.timeMs;
        // A time set while not playing is ignored. Reaching the length ends the song from inside
        // the setter: with 240000 ms of captions, setting 240000 draws that time, then raises
        // SONG_DONE.
        set
        {
            if (CurrentStatus != QvStatus.PLAYING)
                return;
            ShowTime(value);
            if (value >= SongLengthMs)
                Become(QvStatus.READY, QvEvent.SONG_DONE);
        }
    }

    public static int SongLengthMs => Telop.download?.Captions?.DurationMs ?? 0;

    public static string? AudioFilePath => Telop.download?.SoundPath;

    internal static StreamException? Failure => Telop.download?.Failure;

    /// <summary>
    /// False also when there is no download at all.
    /// </summary>
    internal static bool IsDownloading => Telop.download is { SoundPath: null, Failure: null };

    static State Telop => Stage.Local<State>();

    static bool IsOpen => CurrentStatus is QvStatus.OPENED or QvStatus.READY or QvStatus.PLAYING;

    /// <summary>
    /// Drops any earlier download without raising CLOSED. Listeners stay subscribed, since Dispose
    /// leaves them alone.
    /// </summary>
    public static void Initialize(SongPicture texture)
    {
        Telop.Dispose();
        (Telop.texture, Telop.status) = (texture, QvStatus.CREATED);
    }

    public static void Open(string requestId, string userId, string company)
    {
        if (!Allows(CurrentStatus == QvStatus.CREATED))
            return;
        var service = Stage.Get<ServiceLocation>().BaseAddress;
        var downloader = new StreamDownloader(ServiceClient.Current.Http)
        {
            Credentials = TelopAddress.Credentials(userId, SystemData.SystemSaveData.StreamingToken),
        };
        Telop.download = new TelopDownload(
            downloader, new(service, TelopAddress.Captions(requestId, company)), new(service, TelopAddress.Sound(requestId)),
            Path.Combine(Stage.Get<AppPaths>().Cache, "telop"));
        Telop.status = QvStatus.OPENING;
    }

    public static void Update()
    {
        if (CurrentStatus != QvStatus.OPENING || Telop.download is not { } download || IsDownloading)
            return;
        if (download.Failure is { } failure)
        {
            // Captions that are already there mean that it was the sound that failed.
            Become(QvStatus.ERROR, QvEvent.ERROR_OCCURED, ResultOf(failure, ofSound: download.Captions is not null));
            return;
        }
        Telop.texture!.Captions = download.Captions;
        // Raised while the status is still OPENING; the captions are already in the texture.
        Telop.listeners?.Invoke(QvEvent.DL_DONE, QvEventParam.OK);
        Become(QvStatus.OPENED, QvEvent.OPENED);
    }

    /// <summary>
    /// Leaves the telop in READY even if it was playing, so the time stands still until Start is
    /// called again.
    /// </summary>
    public static void Seek(int offsetMs)
    {
        if (!Allows(IsOpen))
            return;
        ShowTime(offsetMs);
        Become(QvStatus.READY, QvEvent.SEEKED);
    }

    public static void Start()
    {
        if (Allows(IsOpen))
            Become(QvStatus.PLAYING, QvEvent.STARTED);
    }

    /// <summary>
    /// STOPPED is raised even when nothing is open and the status stays as it was. TelopTexture
    /// relies on this to close a song stopped while it is still opening.
    /// </summary>
    public static void Stop() => Become(IsOpen ? QvStatus.READY : CurrentStatus, QvEvent.STOPPED);

    public static void Close()
    {
        Telop.Dispose();
        Become(QvStatus.NO_INSTANCE, QvEvent.CLOSED);
    }

    /// <summary>
    /// Keeps the frame time for readers of CurrentTimeMs, but gives the texture the converted time.
    /// Needs the texture from Initialize.
    /// </summary>
    static void ShowTime(int timeMs)
    {
        Telop.timeMs = timeMs;
        Telop.texture!.TimeMs = PlaybackOffsets.ShownMsOfFrame(timeMs);
    }

    static bool Allows(bool isInOrder)
    {
        if (!isInOrder)
            Telop.listeners?.Invoke(QvEvent.OPERATION_ERROR, QvEventParam.ERR_STATE);
        return isInOrder;
    }

    /// <summary>
    /// The status is set before the event, so a listener that calls back finds the new state. That
    /// listener may change it again before this returns.
    /// </summary>
    static void Become(QvStatus status, QvEvent announcement, QvEventParam result = QvEventParam.OK)
    {
        Telop.status = status;
        Telop.listeners?.Invoke(announcement, result);
    }

    sealed class State : IDisposable
    {
        public Action<QvEvent, QvEventParam>? listeners;
        public QvStatus status;
        public SongPicture? texture;
        public TelopDownload? download;
        public int timeMs;

        public void Dispose()
        {
            download?.Dispose();
            (download, texture, timeMs) = (null, null, 0);
        }
    }
}
