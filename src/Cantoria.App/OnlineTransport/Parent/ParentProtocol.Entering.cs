/*
 * Brings this member's room data level with the room's before it takes part in changes. Update
 * calls UpdateEntering once per frame, and SubState in mEnteringContext says which step is due.
 * The usual path waits for a parent candidate, chooses a sender, repeats the request, collects the
 * chunks and then waits for a fresh enough member list. Answers arrive between these steps through
 * OnReceiveRequestResult and OnReceiveSendRoomData, which change the same context.
 */
namespace TolvSmph.OnlineKaraoke;

// A member counts as running only once it has pulled the room data from one that holds it.
public sealed partial class ParentProtocol
{
    const int SendRequestSendIntervalMsec = 500;

    /// <summary>
    /// At most one case runs per call, so a step set here acts in the next frame. While the
    /// candidate's user id is negative, BeforeEntering matches no case and simply waits.
    /// </summary>
    void UpdateEntering(UpdateDataSet room)
    {
        var entering = mEnteringContext;
        switch (entering.SubState)
        {
            case SubStateEntering.Idle:
                EnterAnew();
                break;
            case SubStateEntering.BeforeEntering when room.ParentCandidateUserId >= 0:
                entering.ParentCandidateId = room.ParentCandidateUserId;
                EnterStep(SubStateEntering.DetectingRoomDataSender);
                break;
            // Has to stand ahead of the two plain cases below, which would otherwise go on with
            // the old candidate. If the run began with user 3 and the room now shows 5, it returns
            // to BeforeEntering and takes 5 a frame later. A copy already arriving is not
            // interrupted.
            case SubStateEntering.DetectingRoomDataSender or SubStateEntering.SendingRequestSend
                when room.ParentCandidateUserId != entering.ParentCandidateId:
                AwaitParentCandidate();
                break;
            case SubStateEntering.DetectingRoomDataSender:
                ChooseSender(room);
                break;
            case SubStateEntering.SendingRequestSend:
                RequestRoomData(room);
                break;
            case SubStateEntering.ReceiveingRoomData:
                AwaitRoomData(room);
                break;
            // Without the time stored here, the first check in Entered would measure from the
            // default DateTime and start all over.
            case SubStateEntering.BeforeFinishEnteringRoom
                when mRoomDataContext.MemberInfoReferenceTime <= room.MemberInfoUpdateTime:
                entering.LastServerUpdateTime = room.ServerTime;
                EnterStep(SubStateEntering.Entered);
                // Update switches to Running only after this step, so handlers still see IsReady
                // as false.
                EnteringFinished?.Invoke();
                break;
            case SubStateEntering.Entered:
                // After such a gap the others have counted this member out, and changed the data without it.
                if (room.ServerTime - entering.LastServerUpdateTime >= InactiveUserThreshold)
                    EnterAnew();
                // After EnterAnew this writes to the abandoned context, which does no harm; the
                // new one gets its time when it finishes.
                entering.LastServerUpdateTime = room.ServerTime;
                break;
        }
    }

    void EnterAnew()
    {
        // Drops refusals, chunks and the transaction id together, but keeps SubState so that
        // EnterStep logs the true transition.
        mEnteringContext = new() { SubState = mEnteringContext.SubState };
        EnterStep(SubStateEntering.BeforeEntering);
    }

    void AwaitParentCandidate()
    {
        // Unlike EnterAnew, this keeps CheckedUserZorpIds, so a candidate looking for a sender
        // passes over those who failed.
        mEnteringContext.ParentCandidateId = Nobody;
        EnterStep(SubStateEntering.BeforeEntering);
    }

    /// <summary>The parent candidate; or, for the candidate itself, the next member that has not refused.</summary>
    string? DetectRoomDataSender(UpdateDataSet room) => room.ParentCandidateZorpId != OnlineRoom.OwnZorpId
        ? room.ParentCandidateZorpId
        : room.Candidates.Skip(1).FirstOrDefault(zorpId => !mEnteringContext.CheckedUserZorpIds.Contains(zorpId));

    void ChooseSender(UpdateDataSet room)
    {
        // Only null when this member is the candidate and nobody is left to ask; it then goes on
        // with the data it holds.
        if (DetectRoomDataSender(room) is not { } sender)
        {
            EnterStep(SubStateEntering.BeforeFinishEnteringRoom);
            return;
        }
        mEnteringContext.RequestRoomDataSentZorpId = sender;
        // A new id makes late answers to an earlier request fail the transaction check.
        mEnteringContext.RequestRoomDataTransactionId = GetNewTransactionId();
        mEnteringContext.ReceivedRoomData.Clear();
        EnterStep(SubStateEntering.SendingRequestSend);
    }

    void RequestRoomData(UpdateDataSet room)
    {
        var entering = mEnteringContext;
        var sender = DetectRoomDataSender(room);
        if (sender != entering.RequestRoomDataSentZorpId)
        {
            EnterStep(SubStateEntering.DetectingRoomDataSender);
        }
        else if (UserIdExchangeProtocol.Instance.TryGetUserId(sender, out var userId) && entering.RequestSend.TakeTurn())
        {
            // Sent unreliably, so it is repeated until an answer or a first chunk moves the step
            // on.
            new MetadataRequestSend { zorpid = OnlineRoom.OwnZorpId, TransactionId = entering.RequestRoomDataTransactionId }
                .SendMetaDataTo(userId, reliable: false);
        }
    }

    void AwaitRoomData(UpdateDataSet room)
    {
        var entering = mEnteringContext;
        var chunks = entering.ReceivedRoomData.Values;
        // First() has an element here, because TakeChunk stores a chunk whenever it enters this
        // step.
        if (chunks.Any(chunk => chunk.dataCount != chunks.First().dataCount))
        {
            log.Warning("DataList has invalid data.");
            EnterStep(SubStateEntering.Idle);
        }
        else if (chunks.Count == chunks.First().dataCount)
        {
            foreach (var item in chunks.GroupBy(chunk => chunk.roomDataTag))
                RoomDataBaseCommon.ApplyTransfer(item.Key, item.Select(chunk => chunk.data));
            FinishReceiving();
        }
        else if (!room.Candidates.Contains(entering.RequestRoomDataSentZorpId)
            || RoomClock.Since(entering.LastChunkTimeMsec) > TransferGiveUpTimeMsec)
        {
            log.Info($"RoomData sender ({entering.RequestRoomDataSentZorpId}) is missing.");
            entering.CheckedUserZorpIds.Add(entering.RequestRoomDataSentZorpId);
            AwaitParentCandidate();
        }
    }

    void FinishReceiving()
    {
        // The copy already holds whatever of these was committed.
        mRoomDataContext.ChangeQueue.Clear();
        EnterStep(SubStateEntering.BeforeFinishEnteringRoom);
    }

    void EnterStep(SubStateEntering next)
    {
        if (next != mEnteringContext.SubState)
            log.Info($"SubStateEntering changed {mEnteringContext.SubState} to {next}");
        mEnteringContext.SubState = next;
    }
}
