/*
 * Carries the singer's score from OnScoreResultCaptured to the room and puts the result screen up.
 * The singer sends the record and passes it to Take; a listener runs a timeout routine until
 * OnMetadataRecieved passes the received record to Take. isAnswered lets one record per song
 * through, and OnPrepareKaraoke clears it for the next song. ShowResult and DestroyResult both end
 * the waiting, so the routine and its panels do not outlive an answer.
 */
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph.OnlineKaraoke;

/// <summary>Sends the singer's score to the room, and shows it on every device.</summary>
public sealed class OnlineScoringResult : Component
{
    public const byte scoreResultChannel = 2;

    const float TimeOutSeconds = 5, ErrorSeconds = 2, FadeSeconds = 2;

    internal SceneObject resultParent = null!, waitingPanel = null!, errorPanel = null!;

    SceneObject? resultInstance;
    Routine? timeoutRoutine;

    // The singer's message may come before this device's own song has ended, even one that says "no score".
    bool isAnswered;

    public bool Showing => resultInstance is { IsDestroyed: false } || errorPanel.IsActive;

    /// <summary>The result has faded in, and nothing behind it need be drawn.</summary>
    public bool FillsWindow => resultInstance is { IsDestroyed: false, Alpha: >= 1 };

    static OnlineKaraokeManager Karaoke => OnlineKaraokeManager.Instance;

    static bool IsInLobby => OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected;

    public static byte[] Serialize(in ScoreResultData record) => ToBytes(record);

    /// <summary>
    /// Reads the first size bytes of the buffer; bytes that do not form a record give null, and
    /// OnMetadataRecieved then ignores the message.
    /// </summary>
    public static ScoreResultData? Deserialize(byte[] data, int size) =>
        TryFromBytes<ScoreResultData>(data.AsSpan(0, size), out var record) ? record : null;

    public void OnMetadataRecieved(int senderId, byte[] data, int size)
    {
        var isOver = Karaoke.State is OnlineKaraokeManagerState.Idle or OnlineKaraokeManagerState.Finishing;
        if (isOver && OnlineRoom.IsUser(senderId, Karaoke.SingerId) && Deserialize(data, size) is { } record)
            Take(record);
    }

    public void ShowResult(ScoreResultData record)
    {
        // Stops the timeout routine first; left running, it would raise the error panel while the
        // result is up.
        DestroyResult();
        var (screen, song) = (resultInstance = ScoreResultLayout.Build(), Karaoke.CurrentSongInfo.GetValueOrDefault());
        resultParent.Add(screen);
        var singer = OnlineRoom.Current.RoomMemberList.FirstOrDefault(member => member.m_zorpId == Karaoke.SingerId);
        screen.GetComponent<ShowResults>()!.SetScoreResult(song.SongName, song.ArtistName, record, singer.m_name);

        var navigation = screen.GetComponent<Navigation>()!;
        navigation.isOnlineMode = true;
        navigation.finishCallback += screen.Destroy;
        navigation.StartAnim();
        navigation.OnSkipClick();
        navigation.DisableAutoProceed();
        // Starting at 0 keeps FillsWindow false until the fade reaches 1.
        screen.Alpha = 0;
        Tween.Fade(screen, 1, FadeSeconds, Ease.OutCubic);
    }

    public void DestroyResult()
    {
        timeoutRoutine?.Stop();
        if (resultInstance is { IsDestroyed: false })
            resultInstance.GetComponent<Navigation>()!.Finish(false);
        // Once stopped, the routine no longer reaches its own lines that hide the panels, so both
        // are hidden here.
        errorPanel.SetActive(false);
        waitingPanel.SetActive(false);
    }

    protected override void OnCreate()
    {
        BinaryDataTransceiver.Instance.RegistorBinaryDataReceivedEvent(scoreResultChannel, OnMetadataRecieved);
        Karaoke.OnScoreResultCaptured += OnScoreResultCaptured;
        KaraokeStartProtocol.Instance.PrepareKaraoke += OnPrepareKaraoke;
        OnlineLobby.Instance.OnStateChanged += OnLobbyStateChanged;
    }

    protected override void OnDestroy()
    {
        Karaoke.OnScoreResultCaptured -= OnScoreResultCaptured;
        KaraokeStartProtocol.Instance.PrepareKaraoke -= OnPrepareKaraoke;
        OnlineLobby.Instance.OnStateChanged -= OnLobbyStateChanged;
    }

    /// <summary>
    /// On a listener's device the record only marks the end of the song: its values are not used,
    /// and waiting starts unless the singer's answer came first.
    /// </summary>
    void OnScoreResultCaptured(ScoreResultData record)
    {
        // A song that ended because this member is leaving the room has nobody left to hear from.
        if (!IsInLobby || !KaraokeStartProtocol.Instance.IsStarted)
            return;
        if (Karaoke.IsSinger)
        {
            BinaryDataTransceiver.Instance.SendDataReliable(scoreResultChannel, Serialize(record));
            Take(record);
        }
        else if (!isAnswered && !Showing)
        {
            timeoutRoutine?.Stop();
            timeoutRoutine = StartRoutine(TimeOutRoutine());
        }
    }

    void Take(ScoreResultData record)
    {
        if (isAnswered || Showing || !IsInLobby)
            return;
        isAnswered = true;
        // A total of 0 is an answer too: it ends the waiting without a screen, while 1 or more
        // shows one if the song is still known.
        if (record.totalScore >= 1 && Karaoke.CurrentSongInfo is not null)
            ShowResult(record);
        else
            DestroyResult();
    }

    /// <summary>
    /// Waits from 0 to 5 seconds, then shows the error until 7. A record that comes during the wait
    /// ends it through Take; one that comes during the error is dropped, because Showing is true
    /// then.
    /// </summary>
    IEnumerable<Wait> TimeOutRoutine()
    {
        waitingPanel.SetActive(true);
        yield return Wait.Seconds(TimeOutSeconds);
        waitingPanel.SetActive(false);
        errorPanel.SetActive(true);
        yield return Wait.Seconds(ErrorSeconds);
        errorPanel.SetActive(false);
    }

    void OnPrepareKaraoke(string singerId, KaraokeStartProtocol.PrepareKaraokeInfo config, bool isFastWakeUpMode)
    {
        isAnswered = false;
        DestroyResult();
    }

    void OnLobbyStateChanged(OnlineLobby.State state)
    {
        if (state == OnlineLobby.State.NotConnetted)
            DestroyResult();
    }
}
