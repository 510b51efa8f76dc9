/*
 * Carries a change, already cut into chunks, from the parent to the active members, one chunk at a
 * time. RequestRoomDataChange stores it in mRoomDataContext.Change, and each UpdateChange call
 * then takes one step: forget old answers, send the front chunk, or count answers. NextChunk moves
 * on to the following chunk or, after the last, commits. SendCommit keeps repeating the recent ids
 * with a digest, so a member that missed one commit can still act on a later one.
 */
namespace TolvSmph.OnlineKaraoke;

// The parent's side of a change: every active member acknowledges every chunk, and only then is it committed.
public sealed partial class ParentProtocol
{
    const int RoomDataChangeSendIntervalMSec = 2000;
    const int RoomDataCommitSendIntervalMsec = 1000;

    /// <summary>Starts distributing a change. It is applied at the commit, here as on every other member.</summary>
    public bool RequestRoomDataChange(IReadOnlyList<string> texts, int tag)
    {
        if (WhyNoChange() is { } reason)
        {
            log.Info(reason);
            return false;
        }
        // Peek needs at least one chunk, and receivers drop chunks of a change that counts more
        // than MaxChunkCount.
        if (texts.Count is 0 or > MaxChunkCount)
            return false;

        var id = GetNewTransactionId();
        var messages = texts.Select((text, index) => new MetadataRoomDataChange
        {
            transactionId = id,
            roomDataTag = tag,
            value = text,
            valueIndex = index,
            valueCount = texts.Count,
        });
        // The targets are fixed here and only shrink later, so nobody who joins during the change
        // is waited for.
        mRoomDataContext.Change = new(id, [.. messages], OnlineRoom.ListedActiveZorpIds());
        EnterStep(SubStateRoomData.Changing_SetupNextDataChange);
        log.Info($"Start RoomDataChange: Count: {texts.Count}, List: {string.Concat(texts.Select(text => $"{text.Length},"))}");
        return true;
    }

    string? WhyNoChange()
    {
        if (!IsReady)
            return "RequestRoomDataChange failed because inner state is not running.";
        if (!IsParent)
            return "RequestRoomDataChange failed because this is not parent.";
        if (!IsRequestAccepting)
            return "RequestRoomDataChange failed because substate is not idle.";
        // A list older than the last serving may lack that newcomer, who would then not be waited
        // for. Served at 12.5, a list of 12.0 is refused and one of 12.5 passes.
        var (listTime, referenceTime) = (OnlineRoom.Current.RoomMemberUpdateHolmTime, mRoomDataContext.MemberInfoReferenceTime);
        return listTime < referenceTime ? $"RoomMemberUpdateHolmTime is old ({listTime} < {referenceTime})." : null;
    }

    void UpdateChange(OutgoingChange change, UpdateDataSet room)
    {
        switch (mRoomDataContext.SubState)
        {
            case SubStateRoomData.Changing_SetupNextDataChange:
                // Acknowledgements of the previous chunk must not count for this one. A repeat
                // skips this step and so keeps the answers it already has.
                change.ZorpIdsSendCompleted.Clear();
                EnterStep(SubStateRoomData.Changing_BeforeSendDataChange);
                break;
            case SubStateRoomData.Changing_BeforeSendDataChange:
                change.Token?.Dispose();
                change.Messages.Peek().SendMetaDataToAllUsers(out change.Token, reliable: false);
                EnterStep(SubStateRoomData.Changing_AfterSendDataChange);
                break;
            case SubStateRoomData.Changing_AfterSendDataChange when change.Token is { } token:
                CountAnswers(change, token, room);
                break;
        }
    }

    void CountAnswers(OutgoingChange change, MetaDataResponseToken token, UpdateDataSet room)
    {
        foreach (var answer in token.ReceivedData)
        {
            // A NAK comes from a member that is started but not ready, so the rest of the change
            // goes on without it.
            if (answer is MetadataACK { zorpid: { } holder })
                change.ZorpIdsSendCompleted.Add(holder);
            else if (answer is MetadataNAK { zorpid: { } newcomer })
                change.ZorpIdsSendTarget.Remove(newcomer);
        }
        change.ZorpIdsSendTarget.IntersectWith(room.Candidates);

        // With targets A, B and C, where A acknowledged, B refused and C left the candidates, only
        // A remains and the chunk is done. An empty target set passes too.
        if (change.ZorpIdsSendTarget.IsSubsetOf(change.ZorpIdsSendCompleted))
            NextChunk(change);
        else if (RoomClock.Since(token.MessageSendTimeMsec) >= RoomDataChangeSendIntervalMSec)
            EnterStep(SubStateRoomData.Changing_BeforeSendDataChange);
    }

    void NextChunk(OutgoingChange change)
    {
        change.Messages.Dequeue();
        if (change.Messages.Count > 0)
        {
            EnterStep(SubStateRoomData.Changing_SetupNextDataChange);
            return;
        }
        // Idle must come before Commit, which raises DataChanged: a handler that requests the next
        // change would otherwise be refused.
        EndChange();
        Commit(change.TransactionId);
        // UpdateRoomData checks this repeater right after UpdateChange, so the commit leaves in
        // the same call instead of up to a second later.
        mRoomDataContext.Commit.MakeDue();
    }

    void SendCommit() =>
        new MetadataRoomDataCommit
        {
            transactionIds = mRoomDataContext.CompletedTransactions,
            digest = RoomDataBaseCommon.Digest(),
        }.SendMetaDataToAllUsersWithoutOwn(reliable: false);

    static void OnChangeAnswered(MetaDataBase answer, string? zorpId)
    {
        if (answer.IsFrom(zorpId))
            MetaDataResponseToken.ProcessMessage(answer);
    }

    // Members take changes from the parent only, so one that outlived its parent's term would be repeated for ever.
    void AbandonChange()
    {
        if (IsRoomDataChanging)
            EndChange();
    }

    void EndChange()
    {
        mRoomDataContext.Change?.Token?.Dispose();
        mRoomDataContext.Change = null;
        EnterStep(SubStateRoomData.Idle);
    }
}
