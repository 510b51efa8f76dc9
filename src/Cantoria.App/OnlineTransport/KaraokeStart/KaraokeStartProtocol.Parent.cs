/*
 * Runs the room's song record while this device is the parent. A request passes the checks in
 * OnRequestKaraokeReceived and Accept, which writes the record; from then on UpdateParent polls
 * the singer through WatchSinger until it falls silent, turns inactive or asks for the end.
 * FinishKaraokeInternal then lists the active members, and AwaitFinish repeats the order to finish
 * until each listed one has reported or gone inactive, and clears the record. These steps share
 * mParentContext, which is replaced whole when a request is accepted, a song is being ended or the
 * parent changes.
 */
namespace TolvSmph.OnlineKaraoke;

// The parent's role: it writes the song record, watches the singer, and clears the record once everybody has finished.
public sealed partial class KaraokeStartProtocol
{
    const long SingerLostThresholdTimeMsec = 10000;
    const long FinishKaraokeSendIntervalTimeMsec = 1000;
    const long CheckActiveSendIntervalTimeMsec = 500;

    // Several times the largest honest request, and a bound on the chunks that one member can make the room carry.
    const int MaxSerializedInfoLength = 4096;

    ParentContext mParentContext = new();

    enum SubStateParent { Idle, KaraokeFinishing }

    enum KaraokeStopReason { RequestFinishedReceived, HeartBeatStopped, SingerIsNotActive }

    void UpdateParent()
    {
        if (!mSharedData.IsSinging)
            mParentContext.SubState = SubStateParent.Idle;
        else if (mParentContext.SubState == SubStateParent.KaraokeFinishing)
            AwaitFinish(mParentContext);
        else
            WatchSinger(mParentContext);
    }

    void AwaitFinish(ParentContext parent)
    {
        var checkList = parent.KaraokeFinishedCheckList;
        // Current .NET allows Remove while the keys are enumerated. Dropping inactive members
        // keeps one that left from holding up the end; one that comes back is not waited for
        // again.
        foreach (var zorpId in checkList.Keys)
            if (!OnlineRoom.IsActive(zorpId))
                checkList.Remove(zorpId);
        if (checkList.ContainsValue(false))
        {
            if (parent.FinishOrder.TakeTurn())
                new MetadataFinishKaraoke().SendMetaDataToAllUsers(reliable: false);
        }
        else if (Parent.IsRequestAccepting)
        {
            // A write that does not take effect is tried again on a later update, because SubState
            // stays KaraokeFinishing for as long as the record names a singer. An empty check list
            // comes here at once.
            mSharedData.SetData("", null);
        }
    }

    void WatchSinger(ParentContext parent)
    {
        var lastHeard = parent.LastActiveResponseReceivedTimeMsec;
        // At exactly 10000 ms the singer still counts as present. With a query every 500 ms, about
        // 20 in a row must go unanswered before the song is ended.
        if (RoomClock.Since(lastHeard) > SingerLostThresholdTimeMsec)
        {
            log.Warning("Singer is not active because does not response of CheckActive. "
                + $"Last received: {lastHeard}, Elapsed: {RoomClock.Since(lastHeard)}");
            FinishKaraokeInternal(KaraokeStopReason.HeartBeatStopped);
        }
        else if (!OnlineRoom.IsActive(SingerZorpId))
        {
            log.Warning("Singer is not active because is not in active member list. "
                + $"ZORPID: {SingerZorpId}, AccessDate: {OnlineRoom.AccessDateOf(SingerZorpId)}, "
                + $"ServerTime: {OnlineRoom.Current.ServerTime:O}");
            FinishKaraokeInternal(KaraokeStopReason.SingerIsNotActive);
        }
        else if (UserIdExchangeProtocol.Instance.TryGetUserId(SingerZorpId, out var singerId) && parent.ActiveQuery.TakeTurn())
        {
            new MetadataCheckActive().SendMetaDataTo(singerId, reliable: false);
        }
    }

    void FinishKaraokeInternal(KaraokeStopReason reason)
    {
        // A second reason to stop must not restart the check list, or reports already received
        // would be lost. Nothing happens either while this device's member role is idle.
        if (childState == SubStateChild.Idle || mParentContext.SubState != SubStateParent.Idle)
            return;
        log.Info($"Finish karaoke. Reason: {reason}");
        mParentContext = new() { SubState = SubStateParent.KaraokeFinishing };
        foreach (var zorpId in OnlineRoom.ActiveZorpIds())
            mParentContext.KaraokeFinishedCheckList[zorpId] = false;
    }

    // What was accepted or being finished in an earlier term as parent says nothing about the song of this one.
    void OnIsParentChanged(bool isParent)
    {
        mParentContext = new();
        // The new context's last-heard time is 0, from which WatchSinger would measure the
        // silence; this gives the singer the full 10 seconds again under a new parent.
        RestartSingerWatch();
        AskNewParent();
    }

    void RestartSingerWatch()
    {
        mParentContext.LastActiveResponseReceivedTimeMsec = RoomClock.NowMsec;
        mParentContext.ActiveQuery.MakeDue();
    }

    void OnRequestKaraokeReceived(MetadataRequestKaraoke request)
    {
        // A request that fails here gets no answer, unlike one that Accept refuses. A null
        // serializedinfo fails the length pattern, so Read is not reached with null.
        if (!request.IsFrom(request.userZorpId)
            || request is not { requestGuid: not null, serializedinfo.Length: <= MaxSerializedInfoLength }
            || RoomJson.Read<PrepareKaraokeInfo>(request.serializedinfo) is not { } info)
            return;
        var accepted = Accept(request, request.userZorpId, info);
        var answer = new MetadataRequestKaraokeResponse { accepted = accepted, requestGuid = request.requestGuid };
        request.SendResponse(answer, reliable: false);
    }

    bool Accept(MetadataRequestKaraoke request, string singer, PrepareKaraokeInfo info)
    {
        if (!Parent.IsParent || mSharedData.IsSinging)
            return false;
        // IsSinging is false here, so this holds only between the clearing of the record and the
        // next UpdateParent, which sets SubState back to Idle.
        if (mParentContext.SubState != SubStateParent.Idle)
        {
            log.Warning($"Invalid state: IsSinging == true ({mSharedData.IsSinging})"
                + $"but ParentState is not Idle({mParentContext.SubState}).");
            return false;
        }
        if (!OnlineRoom.HasMember(singer))
        {
            log.Warning($"userZorpId ({singer}) is not found in RoomMemberList.");
            return false;
        }
        // The singer repeats its request until an acceptance arrives, so the same guid may come
        // again before the record names it. It gets the same yes without a second SetData.
        if (mParentContext.AcceptedKaraokeGuid == request.requestGuid)
        {
            log.Info($"OnRequestKaraoke. KaraokeRequest(guid: {request.requestGuid}) is already accepted.");
            return true;
        }

        var accepted = mSharedData.SetData(singer, info);
        if (accepted)
            mParentContext = new() { AcceptedKaraokeGuid = request.requestGuid };
        log.Info($"OnRequestKaraoke. Ret: {accepted}, Singer: {request.SenderUserId}, RequestId: {info.RequestNo}, "
            + $"GuideVocalValues: {string.Join(' ', info.GuideVocalValues)}");
        return accepted;
    }

    void OnCheckRequestReceived(MetadataCheckRequest check)
    {
        var (accepted, asked) = (mParentContext.AcceptedKaraokeGuid, check.requestGuid);
        // True only while a room data change is under way, no singer is recorded yet and the guid
        // is the accepted one. Each true answer restarts the singer's 10-second wait in
        // OnCheckRequestResponseReceived.
        var processing = !mSharedData.IsSinging && Parent.IsRoomDataChanging && accepted == asked;
        check.SendResponse(new MetadataCheckRequestResponse { processing = processing, requestGuid = asked }, reliable: false);
        log.Info($"CheckRequestReceived. ret: {processing}, IsSinging: {mSharedData.IsSinging}, "
            + $"IsRoomDataChanging: {Parent.IsRoomDataChanging}, KaraokeGuid: {accepted} == {asked} ({accepted == asked})");
    }

    void OnRequestFinishKaraokeReceived(MetadataRequestFinishKaraoke request)
    {
        if (Parent.IsParent && request.IsFrom(SingerZorpId))
            FinishKaraokeInternal(KaraokeStopReason.RequestFinishedReceived);
    }

    void OnIsFinishedReceived(MetadataIsFinished report)
    {
        if (!Parent.IsParent || !report.IsFrom(report.zorpId))
            return;
        if (mParentContext.SubState != SubStateParent.KaraokeFinishing)
            log.Warning("IsFinished Received but Parent state is idle");
        else if (mParentContext.KaraokeFinishedCheckList.ContainsKey(report.zorpId))
            mParentContext.KaraokeFinishedCheckList[report.zorpId] = true;
        else
            log.Warning("IsFinished received but sender zorpid is not included in check list.");
    }

    void OnActiveResponseReceived(MetadataActiveResponse response)
    {
        // The id is compared first, so a late answer from an earlier singer is passed over without
        // the log line that IsFrom writes.
        if (response.userZorpId == SingerZorpId && response.IsFrom(SingerZorpId))
            mParentContext.LastActiveResponseReceivedTimeMsec = RoomClock.NowMsec;
    }

    sealed class ParentContext
    {
        public SubStateParent SubState;
        public string? AcceptedKaraokeGuid;
        public long LastActiveResponseReceivedTimeMsec;
        public readonly Dictionary<string, bool> KaraokeFinishedCheckList = [];
        public readonly Repeater ActiveQuery = new(CheckActiveSendIntervalTimeMsec);
        public readonly Repeater FinishOrder = new(FinishKaraokeSendIntervalTimeMsec);
    }
}
