/*
 * Decides how to answer a newcomer's request and, where there is content to send, delivers it
 * chunk by chunk until all is acknowledged. OnReceiveRequestRoomData answers with the result of
 * Serve, which may start a copy through StartSendRoomData. UpdateCopy first builds the chunks,
 * then repeats the missing ones at intervals, while OnReceiveResponseRoomData records what
 * arrived. Copies and changes share SubState, so neither starts while the other runs.
 */
namespace TolvSmph.OnlineKaraoke;

// Any running member serves a copy of the room data to a newcomer that asks for one.
public sealed partial class ParentProtocol
{
    const long SendRoomDataSendIntervalMsec = 500;
    const int SendRoomDataWindowSize = 10;

    // Without it either end, still active but no longer listening, would keep the other from everything else.
    const long TransferGiveUpTimeMsec = 10000;

    public bool StartSendRoomData(int requestId, int targetUserId, string targetZorpId, ulong transactionId)
    {
        if (!IsRequestAccepting)
        {
            log.Info("StartSendRoomData failed because SubState is not Idle.");
            return false;
        }
        mRoomDataContext.Copy = new(requestId, targetUserId, targetZorpId, transactionId);
        EnterStep(SubStateRoomData.Sending_CreateRoomData);
        return true;
    }

    void OnReceiveRequestRoomData(MetadataRequestSend request)
    {
        if (!request.IsFrom(request.zorpid))
            return;
        var result = Serve(request, request.zorpid);
        // Only an accepted newcomer moves this time, after which WhyNoChange refuses changes until
        // a member list at least as new is there.
        if (result is RequestResultType.ACK or RequestResultType.ACK_DEFAULT)
            mRoomDataContext.MemberInfoReferenceTime = FrameClock.Time;
        var answer = new MetadataRequestResult
        {
            Result = result,
            ZorpId = OnlineRoom.OwnZorpId,
            TransactionId = request.TransactionId,
        };
        request.SendResponse(answer, reliable: false);
    }

    RequestResultType Serve(MetadataRequestSend request, string zorpId)
    {
        if (!IsReady)
        {
            // A member that is not ready but is its own parent candidate answers WAIT; otherwise
            // one that is not ready answers NAK.
            var isAboutToBeParent = IsStarted && mEnteringContext.ParentCandidateId == OnlineRoom.Connection.UserId;
            return isAboutToBeParent ? RequestResultType.WAIT : RequestResultType.NAK;
        }
        // With nothing applied there is nothing to copy. During a change, however, the defaults
        // are about to be outdated, so the newcomer has to wait.
        if (RoomDataBaseCommon.CheckAllDefault())
            return IsRequestAccepting ? RequestResultType.ACK_DEFAULT : RequestResultType.WAIT;
        return StartSendRoomData(request.RequestIdentifier, request.SenderUserId, zorpId, request.TransactionId)
            ? RequestResultType.ACK
            : RequestResultType.WAIT;
    }

    void UpdateCopy(OutgoingCopy copy, UpdateDataSet room)
    {
        // Absence from the candidates ends a copy only if the list is at least this new: for a
        // newcomer served at 20.0, a list of 19.5 proves nothing.
        var referenceTime = mRoomDataContext.MemberInfoReferenceTime;
        if (mRoomDataContext.SubState == SubStateRoomData.Sending_CreateRoomData)
        {
            // All items are serialized in one call, so the copy shows a single moment and later
            // commits do not alter its chunks.
            copy.Messages.AddRange(RoomDataBaseCommon.GetAllData().SelectMany(item => item.GetTransferMetadata(copy.RequestId)));
            // Numbering runs through all items: one of 3 chunks and one of 2 give indexes 0 to 4
            // with a count of 5, so an index alone identifies a chunk.
            foreach (var (index, chunk) in copy.Messages.Index())
                (chunk.dataIndex, chunk.dataCount, chunk.TransactionId) = (index, copy.Messages.Count, copy.TransactionId);
            EnterStep(SubStateRoomData.Sending_SendingRoomData);
        }
        else if ((referenceTime <= room.MemberInfoUpdateTime && !room.Candidates.Contains(copy.TargetZorpId))
            || RoomClock.Since(copy.LastProgressTimeMsec) > TransferGiveUpTimeMsec)
        {
            log.Info($"Sender target is not active. ZorpId: {copy.TargetZorpId}, "
                + $"Access Time: {OnlineRoom.AccessDateOf(copy.TargetZorpId)}, "
                + $"Reference Time: {referenceTime}/{room.MemberInfoUpdateTime}");
            EndCopy();
        }
        else if (copy.Acknowledged.Count == copy.Messages.Count)
        {
            EndCopy();
        }
        else if (copy.Pass.TakeTurn())
        {
            // The window starts at the lowest missing index. Of 25 chunks the first pass sends 0
            // to 9; once 0 to 7 are acknowledged, the next sends 8 to 17.
            var missing = copy.Messages.Where(chunk => !copy.Acknowledged.Contains(chunk.dataIndex));
            foreach (var chunk in missing.Take(SendRoomDataWindowSize))
                chunk.SendMetaDataTo(copy.TargetUserId, reliable: false);
        }
    }

    void OnReceiveResponseRoomData(MetadataResponseRoomData response)
    {
        if (mRoomDataContext is not { SubState: SubStateRoomData.Sending_SendingRoomData, Copy: { } copy })
        {
            log.Warning($"Received ResponseRoomData but State is not SendingRoomData. ({mRoomDataContext.SubState})");
            return;
        }
        if (!response.IsFrom(copy.TargetZorpId))
            return;

        // The same newcomer may still be answering an earlier transfer, whose indexes would mark
        // the wrong chunks here.
        if (response.TransactionId != copy.TransactionId)
        {
            log.Warning("Received ResponseRoomData but Transaction Id mismatch. "
                + $"Required: {copy.TransactionId}, Actual: {response.TransactionId}");
        }
        else if (!response.Accepted)
        {
            log.Info($"Received ResponseRoomData with not accepted. Stop sending room data. TransactionId: {copy.TransactionId}");
            EndCopy();
        }
        else if (response.ReceivedIndexes is null)
        {
            log.Info("Received ResponseRoomData but ReceivedIndexes is null.");
        }
        else
        {
            response.ReceivedIndexes.ForEach(index => Acknowledge(copy, index));
        }
    }

    static void Acknowledge(OutgoingCopy copy, int index)
    {
        // UpdateCopy compares counts to see the end, so an index outside the list must not enter
        // the set. A repeated index is not added again and does not postpone the giving up.
        if (index < 0 || index >= copy.Messages.Count)
            log.Info($"Received ResponseRoomData but index is out of bound. ({index} / {copy.Messages.Count})");
        else if (copy.Acknowledged.Add(index))
            copy.LastProgressTimeMsec = RoomClock.NowMsec;
    }

    void EndCopy()
    {
        // MemberInfoReferenceTime stays as it is, so even after the copy a change waits for a
        // newer member list.
        mRoomDataContext.Copy = null;
        EnterStep(SubStateRoomData.Idle);
    }
}
