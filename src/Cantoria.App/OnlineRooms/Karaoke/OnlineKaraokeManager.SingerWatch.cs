namespace TolvSmph.OnlineKaraoke;

// The room learns that a singer is gone only once the parent's checks have gone unanswered for seconds. A listener hears
// the singer's stream stop at once, and says so.
public sealed partial class OnlineKaraokeManager
{
    public const string SplashMessage_SingerLost = "歌っているメンバーとの通信が途切れています";
    public const string DialogMessage_SingerLost = "歌っているメンバーとの通信が途切れたため\nカラオケを終了しました";

    // The jitter buffer conceals 120 ms; a stream that has not moved on for much longer has stopped.
    const double SingerSilenceLimitSec = 1.5;

    uint lastSingerStamp;
    double lastHeardFromSinger;

    /// <summary>On a listener during the song: nothing of the singer's stream has played here for a while.</summary>
    public event Action<bool>? IsSingerLostChanged;

    public bool IsSingerLost
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            log.Info(value ? "The singer's stream has stopped." : "The singer's stream goes on.");
            IsSingerLostChanged?.Invoke(value);
        }
    }

    void StartWatchingSinger() => (lastSingerStamp, lastHeardFromSinger, IsSingerLost) = (0, FrameClock.Time, false);

    void WatchSinger()
    {
        if (IsSinger || State != OnlineKaraokeManagerState.Singing)
            return;
        var stamp = UserIdExchangeProtocol.Instance.TryGetUserId(SingerId, out var singer)
            ? OnlineRoom.Connection.GetAudioTimeStamp(singer)
            : 0;
        if (stamp != 0 && stamp != lastSingerStamp)
            (lastSingerStamp, lastHeardFromSinger, IsSingerLost) = (stamp, FrameClock.Time, false);
        else if (FrameClock.Time - lastHeardFromSinger > SingerSilenceLimitSec)
            IsSingerLost = true;
    }

    /// <summary>At the song's end: a listener who has lost the singer learns that this is why it ended.</summary>
    void TellIfSingerWasLost()
    {
        if (!IsSingerLost)
            return;
        IsSingerLost = false;
        ShowError(DialogMessage_SingerLost);
    }
}
