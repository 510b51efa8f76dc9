/*
 * Plays this device's part in the room's song, driven by the replicated record and by messages.
 * UpdateChild compares the record with what was prepared last and takes the song from Idle to
 * Preparing; from there the singer's start order leads to Singing, the parent's finish order to
 * Finishing, and the polled events CheckKaraokeReady and CheckKaraokeFinished to the steps
 * between. Finished normally lasts until the record is cleared, and then EndSong returns to Idle.
 * mChildContext holds what the steps must remember.
 */
namespace TolvSmph.OnlineKaraoke;

// The member's role, which the singer plays too: it drives this device's karaoke through the events.
public sealed partial class KaraokeStartProtocol
{
    const long IsFinishedSendIntervalTimeMsec = 500;

    ChildContext mChildContext = new();

    /// <param name="isFastWakeUpMode">The song is already under way, and nobody waits for this member.</param>
    public delegate void PrepareKaraokeHandler(string singerId, PrepareKaraokeInfo config, bool isFastWakeUpMode);

    public event Action<KaraokeStartProtocolState>? OnStateChanged;
    public event PrepareKaraokeHandler? PrepareKaraoke;
    public event Func<bool>? CheckKaraokeReady;
    public event Action? StartKaraoke;
    public event Action? RequestFinishKaraoke;
    public event Func<bool>? CheckKaraokeFinished;
    public event Action? FinishKaraoke;

    /// <summary>
    /// The order counts: the ready answer compares with IsReady, so the later steps count as ready
    /// too.
    /// </summary>
    public enum SubStateChild { Idle, Preparing, IsReady, Singing, Finishing, Finished }

    public SubStateChild childState { get; private set; }

    public KaraokeStartProtocolState State => childState switch
    {
        SubStateChild.Idle => KaraokeStartProtocolState.Idle,
        SubStateChild.Preparing or SubStateChild.IsReady => KaraokeStartProtocolState.Preparing,
        SubStateChild.Singing => KaraokeStartProtocolState.Singing,
        _ => KaraokeStartProtocolState.Finishing,
    };

    /// <summary>Asks the parent to end the running song for everybody. It heeds the singer only.</summary>
    public bool SendRequestStopKaraoke()
    {
        if (!IsStarted)
            log.Info("Failed to SendRequestStopKaraoke because is not started.");
        else if (childState == SubStateChild.Idle)
            log.Info($"Failed to SendRequestStopKaraoke because child state is idle: {childState}");
        else if (new MetadataRequestFinishKaraoke().SendMetaDataToParent(reliable: true))
            return true;
        else
            log.Info("Failed to send RequestStopKaraoke message");
        return false;
    }

    void UpdateChild()
    {
        var child = mChildContext;
        var (singer, requestNo) = (SingerZorpId, mSharedData.Config.RequestNo);
        if (childState == SubStateChild.Idle)
        {
            if (!mSharedData.IsSinging)
                return;
            log.Info($"Start prepare karaoke. Singer: {singer}, Song: {requestNo}, FastWakeUp: {child.FastWakeUpMode}");
            Prepare(child.FastWakeUpMode);
        }
        else if (child.IsRecordCleared)
        {
            // This branch comes before the comparison below, so the old song is ended first even
            // if the record already names the next one, which the following call then prepares
            // from Idle. A song cut short is only logged and ends all the same.
            if (childState != SubStateChild.Finished)
                log.Warning($"Illegal IsSinging changed. IsSinging changed to false but ChildState is {childState}");
            EndSong();
        }
        else if (singer != child.CurrentSingerZorpId || requestNo != child.CurrentRequestNo)
        {
            log.Warning("Karaoke Info is changed. Start prepare karaoke with fast wakeup. "
                + $"Before: ({child.CurrentRequestNo}, {child.CurrentSingerZorpId}), After: ({requestNo}, {singer}))");
            Prepare(isFastWakeUpMode: true);
        }
        else
        {
            UpdateSong(child);
        }
    }

    void UpdateSong(ChildContext child)
    {
        switch (childState)
        {
            case SubStateChild.Preparing when AskAll(CheckKaraokeReady):
                // In fast mode the song starts as soon as it is ready. Otherwise IsReady waits for
                // the singer's order in OnStartKaraokeReceived.
                if (child.FastWakeUpMode)
                    StartSong();
                else
                    Enter(SubStateChild.IsReady);
                break;
            case SubStateChild.Finishing when AskAll(CheckKaraokeFinished):
                // Makes the first report due at the next update. It then repeats every 500 ms
                // until the record is cleared, which makes up for reports lost on the way.
                child.FinishedReport.MakeDue();
                Enter(SubStateChild.Finished);
                break;
            case SubStateChild.Finished when child.FinishedReport.TakeTurn():
                new MetadataIsFinished { zorpId = OnlineRoom.OwnZorpId }.SendMetaDataToAllUsers(reliable: false);
                break;
        }
    }

    void Prepare(bool isFastWakeUpMode)
    {
        // Remembered for UpdateChild, which prepares again when the record differs; left old, it
        // would do so at each call.
        mChildContext.CurrentSingerZorpId = SingerZorpId;
        mChildContext.CurrentRequestNo = mSharedData.Config.RequestNo;
        PrepareKaraoke?.Invoke(SingerZorpId, mSharedData.Config, isFastWakeUpMode);
        Enter(SubStateChild.Preparing);
    }

    void StartSong()
    {
        StartKaraoke?.Invoke();
        Enter(SubStateChild.Singing);
    }

    void EndSong()
    {
        // Consumed here, or the next song would be ended at the first update after it was
        // prepared.
        mChildContext.IsRecordCleared = false;
        FinishKaraoke?.Invoke();
        Enter(SubStateChild.Idle);
    }

    /// <summary>
    /// A song already on record when this is called was begun without this member, which then joins
    /// in fast mode.
    /// </summary>
    void OnEnteringFinished() => mChildContext.FastWakeUpMode |= mSharedData.IsSinging;

    void OnIsKaraokeReadyReceived(MetadataIsKaraokeReady query)
    {
        if (!query.IsFrom(SingerZorpId))
            return;
        // While a cleared record waits for UpdateChild, childState still belongs to the old song,
        // so the answer is no.
        var answer = new MetadataIsKaraokeReadyResponse
        {
            KaraokeGuid = query.KaraokeGuid,
            ZorpId = OnlineRoom.OwnZorpId,
            IsReady = childState >= SubStateChild.IsReady && !mChildContext.IsRecordCleared,
        };
        query.SendResponse(answer, reliable: false);
    }

    void OnStartKaraokeReceived(MetadataStartKaraoke order)
    {
        if (!order.IsFrom(SingerZorpId))
            return;
        // Preparing covers IsReady as well, so the order also starts a member still preparing. A
        // repeated order finds Singing: it is answered again but starts nothing.
        if (State == KaraokeStartProtocolState.Preparing)
            StartSong();
        var answer = new MetadataStartKaraokeResponse { KaraokeGuid = order.KaraokeGuid, ZorpId = OnlineRoom.OwnZorpId };
        if (childState == SubStateChild.Singing)
            order.SendResponse(answer, reliable: false);
        else
            log.Warning($"StartKaraoke received but current state is {childState}");
    }

    void OnFinishKaraokeReceived(MetadataFinishKaraoke order)
    {
        // A repeated order is ignored once the song is finishing or finished, so
        // RequestFinishKaraoke is not raised twice for it.
        if (!order.IsFromParent() || State == KaraokeStartProtocolState.Finishing)
            return;
        if (childState == SubStateChild.Idle)
        {
            log.Warning("FinishKaraoke received but child state is Idle");
            return;
        }
        RequestFinishKaraoke?.Invoke();
        Enter(SubStateChild.Finishing);
    }

    void Enter(SubStateChild next)
    {
        var before = State;
        childState = next;
        if (State != before)
            OnStateChanged?.Invoke(State);
    }

    sealed class ChildContext
    {
        public readonly Repeater FinishedReport = new(IsFinishedSendIntervalTimeMsec);
        public string CurrentSingerZorpId = "";
        public string CurrentRequestNo = "";
        public bool FastWakeUpMode;

        /// <summary>This member's song is over. One commit can both clear the record and bring the next song.</summary>
        public bool IsRecordCleared;
    }
}
