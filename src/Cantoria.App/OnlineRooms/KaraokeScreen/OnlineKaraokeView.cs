namespace TolvSmph.OnlineKaraoke;

/// <summary>Tells a member whose device does not play the song why there are no lyrics, and shares the screen.</summary>
public sealed class OnlineKaraokeView(Label labelVideoNotUsed, LoadingSplash loadingSplash) : Component
{
    public const string Message_VideoNotUsed = "カラオケ映像準備に失敗したため\nカラオケ映像は表示されません";
    public const string Message_VideoPaused = "カラオケ映像再生が中断されたため\n音声のみで再生します";

    // Whoever comes in during a song hears it from the singer's stream, but has not prepared its lyrics: nothing failed.
    public const string Message_CameInMidSong = "曲の途中で入室したため\nカラオケ映像は次の曲から表示されます";

    enum KaraokeVideoErrorType { None, VideoNotUsed, VideoPaused, CameInMidSong }

    static OnlineKaraokeManager Karaoke => OnlineKaraokeManager.Instance;

    public void onSharePushed() => OnlineRoomManager.Instance.RequestShareScreen(fromKaraoke: true);

    public void onFadeInDone() => loadingSplash.Disable();

    protected override void OnStart()
    {
        Karaoke.StateChanged += (_, now) => Follow(now, KaraokeVideoErrorType.VideoNotUsed);
        Follow(Karaoke.State, KaraokeVideoErrorType.VideoPaused);
    }

    void Follow(OnlineKaraokeManagerState state, KaraokeVideoErrorType whyMissing)
    {
        if (state == OnlineKaraokeManagerState.Idle)
            Show(KaraokeVideoErrorType.None);
        else if (state == OnlineKaraokeManagerState.Singing)
            Show(Karaoke.IsKaraokeMoviePlaying ? KaraokeVideoErrorType.None
                : Karaoke.HasComeInMidSong ? KaraokeVideoErrorType.CameInMidSong
                : whyMissing);
    }

    void Show(KaraokeVideoErrorType type) => labelVideoNotUsed.Text = type switch
    {
        KaraokeVideoErrorType.VideoNotUsed => Message_VideoNotUsed,
        KaraokeVideoErrorType.VideoPaused => Message_VideoPaused,
        KaraokeVideoErrorType.CameInMidSong => Message_CameInMidSong,
        _ => "",
    };
}
