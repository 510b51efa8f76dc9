using Grisk;

namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// Keeps a listener's lyrics in step with the singing it hears. Once a second the singer says how its audio clock relates to
/// its lyrics clock; the listener maps the time stamp of the sound now playing through that, and seeks when it has drifted.
/// </summary>
public sealed class OnlineKaraokeSyncTelop(TelopTextureController telopTextureController) : Component
{
    const float adjustMargine = 1000;
    const double TimeStampRangeMs = (uint.MaxValue + 1.0) / 1000;

    static readonly PrefixedLog log = new("[OnlineKaraokeSyncTelop] ");

    IOnlineKaraoke? karaoke;
    Routine? routine;
    bool isHiding;

    TelopTexture Telop => telopTextureController.player;

    static SingerClock Singer => Stage.Local<SingerClock>();

    /// <summary>The song time to seek to, or null when the lyrics are close enough or the song has only just begun.</summary>
    internal static uint? FindSeekTarget(float audioMs, float singerStartTime, float localMs)
    {
        // The time stamp starts over every 71 minutes, perhaps between the singer's message and the sound now heard.
        var drift = Math.IEEERemainder((double)audioMs - singerStartTime - localMs, TimeStampRangeMs);
        var singerMs = localMs + drift;
        log.Info($"Singer time Ms : {singerMs}, Local time Ms : {localMs}");
        return singerMs > adjustMargine && localMs > adjustMargine && Math.Abs(drift) > adjustMargine ? (uint)singerMs : null;
    }

    protected override void OnCreate()
    {
        karaoke = Stage.FindComponent<IOnlineKaraoke>(includeInactive: true);
        karaoke?.StateChanged += OnKaraokeStateChanged;
        if (karaoke is { State: not OnlineKaraokeManagerState.Idle })
            Setup();
    }

    protected override void OnEnable()
    {
        if (karaoke is not null)
            routine = StartRoutine(Sync(karaoke));
    }

    protected override void OnDisable()
    {
        routine?.Stop();
        Hide(false);
    }

    protected override void OnDestroy() => karaoke?.StateChanged -= OnKaraokeStateChanged;

    void OnKaraokeStateChanged(OnlineKaraokeManagerState before, OnlineKaraokeManagerState now)
    {
        if (now == OnlineKaraokeManagerState.Preparing)
            Setup();
        else if (now == OnlineKaraokeManagerState.Idle)
            Finish();
    }

    void Setup()
    {
        Finish();
        Telop.EnableInternalAdjust = karaoke is { IsSinger: true };
    }

    void Finish()
    {
        Telop.EnableInternalAdjust = true;
        Singer.StartTime = null;
        Hide(false);
    }

    IEnumerable<Wait> Sync(IOnlineKaraoke song)
    {
        var lastAudioTime = 0f;
        while (true)
        {
            yield return Wait.NextFrame;
            // Outside the song the telop's clock means nothing, and the surface's count of requests is set anew.
            if (song.State != OnlineKaraokeManagerState.Singing
                || !UserIdExchangeProtocol.Instance.TryGetUserId(song.SingerId, out var singerId))
                continue;

            var audioTime = OnlineRoom.Connection.GetAudioTimeStamp(singerId) / 1000f;
            if (song.IsSinger)
            {
                var message = new SyncTelopMessage { startTime = audioTime - Telop.GetTimeMs() };
                OnlineRoom.Connection.SendMetadataPacketForXML(VoipController.AllUsers, reliable: true, message);
            }
            else
            {
                Hide(audioTime == lastAudioTime);
                lastAudioTime = audioTime;
                if (isHiding)
                    continue;
                Adjust(audioTime);
            }
            yield return Wait.RealSeconds(1);
        }
    }

    void Adjust(float audioTime)
    {
        if (Singer.StartTime is not { } startTime || Telop.Adjusting)
            return;
        if (FindSeekTarget(audioTime, startTime, Telop.GetTimeMs()) is not { } target)
            return;
        log.Info("Adjust TelopPlayer");
        Telop.RequestStopForSeek();
        Telop.SetSeekMs(target);
        Telop.Start();
        Singer.StartTime = null;
    }

    // The surface counts requests to hide and to show, so only changes are passed on.
    void Hide(bool hide)
    {
        if (hide != isHiding)
            telopTextureController.Visible = !hide;
        isHiding = hide;
    }

    /// <summary>The singer's audio clock minus its lyrics clock, in milliseconds.</summary>
    public sealed class SyncTelopMessage : VoipController.MetadataMessage
    {
        public float startTime;

        public override void Process(int userId, float time)
        {
            if (!KaraokeStartProtocol.Instance.IsSinger(userId) || !float.IsFinite(startTime))
                return;
            log.Info($"SyncTelopMessage recieved : startTime = {startTime}");
            Singer.StartTime = startTime;
        }
    }

    internal sealed class SingerClock
    {
        public float? StartTime { get; set; }
    }
}
