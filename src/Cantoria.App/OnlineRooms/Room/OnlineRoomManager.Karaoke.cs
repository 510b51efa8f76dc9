using static TolvSmph.OnlineKaraoke.KaraokeStartProtocol;

namespace TolvSmph.OnlineKaraoke;

// The member's booked songs, and what the room does while a song runs.
public sealed partial class OnlineRoomManager
{
    IOnlineKaraoke? karaoke;

    // Stays in the queue until its singing starts, so that a song that fails to get ready is not lost.
    BookingInformation? mAcceptedSongInfo;

    public event Action<bool>? IsKaraokeReadyChanged;
    public event KaraokeStartRequestFinishedCallback? KaraokeRequestFinished;

    public OnlineKaraokeBookingList BookingList { get; } = new();

    /// <summary>There is a booked song to start.</summary>
    public bool IsKaraokeReady => BookingList.Count > 0;

    public bool IsKaraokeRequesting { get; private set => SetBusyCause(ref field, value); }

    bool IsKaraokeIdle => karaoke is null or { State: OnlineKaraokeManagerState.Idle };

    /// <summary>Asks the room to start the first booked song. <see cref="KaraokeRequestFinished"/> tells the outcome.</summary>
    public bool StartPrepareKaraoke()
    {
        if (!IsKaraokeReady || IsKaraokeRequesting)
        {
            var reason = IsKaraokeReady ? "other request is already started." : "has no booked songs.";
            log.Info($"Failed to StartPrepareKaraoke because {reason}");
            return false;
        }
        var song = BookingList[0];
        return IsKaraokeRequesting = KaraokeStartProtocol.Instance.RequestStartKaraoke(song.PrepareKaraokeInfo, (_, outcome) =>
        {
            if (outcome.Result is StartRequestResult.Accepted or StartRequestResult.AcceptedTimeOut)
                mAcceptedSongInfo = song;
            IsKaraokeRequesting = false;
            KaraokeRequestFinished?.Invoke(this, outcome);
        });
    }

    /// <summary>Lets the second booked song go first.</summary>
    public void SkipKaraoke()
    {
        if (BookingList.Count >= 2)
            BookingList.Swap(0, 1);
    }

    public void RemoveKaraoke(int index)
    {
        if (index >= 0 && index < BookingList.Count)
            BookingList.RemoveAt(index);
    }

    /// <summary>Shares a screenshot. One taken of the karaoke view is taken without the lyrics.</summary>
    public void RequestShareScreen(bool fromKaraoke)
    {
        if (Stage.FindWithTag(IShareMenu.Tag)?.GetComponent<IShareMenu>() is not { } menu)
        {
            Log.Error("[GRISK-Dev] シーンに SNS投稿アプリ選択メニュー が配置されていません");
            return;
        }
        var lyrics = fromKaraoke ? karaoke : null;
        lyrics?.RequestEnableVideoImage(false);
        menu.Screenshot(() => lyrics?.RequestEnableVideoImage(true));
    }

    void FollowKaraoke()
    {
        BookingList.ListChanged += (_, _) => IsKaraokeReadyChanged?.Invoke(IsKaraokeReady);
        karaoke = Stage.FindComponent<IOnlineKaraoke>(includeInactive: true);
        karaoke?.StateChanged += OnKaraokeStateChanged;
        karaoke?.IsSingerChanged += _ => SetOutputVolume();
    }

    void OnKaraokeStateChanged(OnlineKaraokeManagerState before, OnlineKaraokeManagerState now)
    {
        micHandler.Pause(now != OnlineKaraokeManagerState.Idle, MicHandler.PauseReason.OnlineKaraokeManager);
        SetOutputVolume();
        if (now == OnlineKaraokeManagerState.Singing && karaoke is { IsSinger: true } && mAcceptedSongInfo is { } song)
        {
            mAcceptedSongInfo = null;
            BookingList.Remove(song);
        }
    }

    // The singer hears the own music only; the others hear nothing until the singer's stream carries the song.
    void SetOutputVolume() => VoipController.OutputVolume = karaoke switch
    {
        _ when isLeaving => 0,
        { State: OnlineKaraokeManagerState.Preparing } => 0,
        { State: not OnlineKaraokeManagerState.Idle, IsSinger: true } => 0,
        _ => 1,
    };
}
