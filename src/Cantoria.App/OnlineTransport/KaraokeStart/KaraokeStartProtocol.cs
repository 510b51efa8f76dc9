namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// Lets a room sing one song at a time together. Each device runs three roles: the singer, who asks for a song and
/// starts it; the member, who prepares, plays and finishes it; and the parent, who records the song and ends it.
/// </summary>
public sealed partial class KaraokeStartProtocol
{
    static readonly PrefixedLog log = new("[KaraokeStartProtocol] ");

    readonly KaraokeShareData mSharedData = new();

    public static KaraokeStartProtocol Instance => Stage.Local<KaraokeStartProtocol>();

    public bool IsStarted { get; private set; }

    /// <summary>Who sings by the room's record; empty when nobody does.</summary>
    public string SingerZorpId => mSharedData.SingerZorpId;

    static ParentProtocol Parent => ParentProtocol.Instance;

    /// <summary>Whether a packet's sender is the member that the room's record names as the singer.</summary>
    public bool IsSinger(int userId) => IsStarted && OnlineRoom.IsUser(userId, SingerZorpId);

    public void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        mSharedData.DataChanged += OnRecordChanged;
        Parent.IsParentChanged += OnIsParentChanged;
        Parent.EnteringFinished += OnEnteringFinished;
    }

    public void Stop()
    {
        if (!IsStarted)
            return;
        IsStarted = false;
        mSharedData.DataChanged -= OnRecordChanged;
        Parent.IsParentChanged -= OnIsParentChanged;
        Parent.EnteringFinished -= OnEnteringFinished;

        if (IsRequesting)
            FinishRequest(StartRequestResult.Close);
        mSingerContext = new();
        if (childState != SubStateChild.Idle)
            EndSong();
        mChildContext = new();
        mParentContext = new();
    }

    public void Update()
    {
        if (!IsStarted || !Parent.IsReady)
            return;
        UpdateSinger();
        UpdateChild();
        if (Parent.IsParent)
            UpdateParent();
    }

    void OnRecordChanged(OnlineKaraokeRoomData record)
    {
        if (mSharedData.IsSinging)
        {
            RestartSingerWatch();
            return;
        }
        mChildContext.FastWakeUpMode = false;
        mChildContext.IsRecordCleared = childState != SubStateChild.Idle;
    }

    /// <summary>True when every handler says so, and when there is none.</summary>
    static bool AskAll(Func<bool>? check)
    {
        var answer = true;
        foreach (var handler in Delegate.EnumerateInvocationList(check))
            answer &= handler();
        return answer;
    }
}
