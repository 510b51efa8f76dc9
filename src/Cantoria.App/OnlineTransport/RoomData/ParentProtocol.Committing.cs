namespace TolvSmph.OnlineKaraoke;

// Every member's side of a change: its chunks wait in a queue until a commit of the parent names it.
public sealed partial class ParentProtocol
{
    const int CompletedTransactionIdReservedCount = 10;
    const int MaxQueuedChanges = 16;

    // Long enough for a commit that was merely overtaken to be followed by a current one.
    const int DivergenceToleranceMsec = 1500;

    void OnRoomDataChangeReceived(MetadataRoomDataChange chunk)
    {
        if (!IsStarted)
        {
            log.Info("RoomDataChange received but change queue is null");
        }
        else if (!IsReady)
        {
            chunk.SendResponse(new MetadataNAK { zorpid = OnlineRoom.OwnZorpId }, reliable: false);
        }
        else if (chunk.IsFromParent())
        {
            Enqueue(chunk);
            chunk.SendResponse(new MetadataACK { zorpid = OnlineRoom.OwnZorpId }, reliable: false);
        }
    }

    void Enqueue(MetadataRoomDataChange chunk)
    {
        var queue = mRoomDataContext.ChangeQueue;
        var isLateRepeat = mRoomDataContext.CompletedTransactions.Contains(chunk.transactionId);
        if (isLateRepeat || !IsChunk(chunk.value, chunk.valueIndex, chunk.valueCount))
            return;
        if (!queue.TryGetValue(chunk.transactionId, out var change))
        {
            if (queue.Count == MaxQueuedChanges)
                queue.RemoveAt(0);
            queue[chunk.transactionId] = change = new(chunk.roomDataTag, chunk.valueCount);
        }
        if (change.RoomDataTag == chunk.roomDataTag && change.Values.Length == chunk.valueCount)
            change.Values[chunk.valueIndex] = chunk.value;
    }

    void OnRoomDataCommitReceived(MetadataRoomDataCommit commit)
    {
        if (!IsStarted)
        {
            log.Info("RoomDataCommit received but change queue is null");
        }
        else if (commit.transactionIds is null)
        {
            log.Info("RoomDataCommit received but transactionIds is null");
        }
        else if (commit.IsFromParent())
        {
            foreach (var id in commit.transactionIds)
                Commit(id);
            CompareWithParent(commit.digest);
        }
    }

    void Commit(ulong id)
    {
        var completed = mRoomDataContext.CompletedTransactions;
        completed.Remove(id);
        completed.Add(id);
        if (completed.Count > CompletedTransactionIdReservedCount)
            completed.RemoveAt(0);

        if (!mRoomDataContext.ChangeQueue.Remove(id, out var change))
            return;
        if (!change.Compledted)
        {
            log.Info($"DataRommit to transaction id ({id}) is received but receiving DataChange is not completed.");
            return;
        }
        log.Info($"OnCommitRoomData. TransactionId: {id}, Tag: {change.RoomDataTag}, ValueCount: {change.Values.Length}");
        RoomDataBaseCommon.ApplyChange(change.RoomDataTag, change.Values.OfType<string>());
    }

    /// <summary>
    /// A parent that dies between two members' commits, or a change made while a member was counted out, leaves copies
    /// apart, and no later commit brings them together. The member that differs from its parent fetches the data anew.
    /// </summary>
    void CompareWithParent(string? digest)
    {
        var entering = mEnteringContext;
        if (entering.SubState != SubStateEntering.Entered || digest is null || digest == RoomDataBaseCommon.Digest())
        {
            entering.DivergedSinceMsec = null;
        }
        else if (RoomClock.Since(entering.DivergedSinceMsec ??= RoomClock.NowMsec) >= DivergenceToleranceMsec)
        {
            log.Warning("Room data differs from the parent's. Enter again.");
            EnterAnew();
        }
    }
}
