namespace TolvSmph.OnlineKaraoke;

// A member does one thing at a time with the room data: it distributes a change, or it serves a copy.
public sealed partial class ParentProtocol
{
    const int ChunkSize = 512;
    const int MaxChunkCount = 256;

    public enum RoomDataTags { KaraokeStartProtocolData, BookingListProtocolData }

    public bool IsRoomDataChanging => mRoomDataContext.Change is not null;

    public bool IsRequestAccepting => mRoomDataContext.SubState == SubStateRoomData.Idle;

    void UpdateRoomData(UpdateDataSet room)
    {
        if (mRoomDataContext.Change is { } change)
            UpdateChange(change, room);
        else if (mRoomDataContext.Copy is { } copy)
            UpdateCopy(copy, room);

        if (IsParent && mRoomDataContext.Commit.TakeTurn())
            SendCommit();
    }

    /// <summary>The own small id, a number drawn for this stay and a counter: no two members draw the same.</summary>
    ulong GetNewTransactionId() =>
        (ulong)(byte)OnlineRoom.Connection.UserId << 56
        | (ulong)mRoomDataContext.TransactionRandomValue << 24
        | mRoomDataContext.TransactionCounter++ & 0xFFFFFF;

    /// <summary>Whether another member's chunk stays within what is worth keeping memory for.</summary>
    static bool IsChunk(string? text, int index, int count)
    {
        if (text is { Length: <= ChunkSize } && count <= MaxChunkCount && index >= 0 && index < count)
            return true;
        log.Warning($"Dropped a chunk that is out of bounds. ({index} / {count})");
        return false;
    }

    void EnterStep(SubStateRoomData next)
    {
        if (next != mRoomDataContext.SubState)
            log.Info($"SubStateRoomData is changed {mRoomDataContext.SubState} to {next}");
        mRoomDataContext.SubState = next;
    }
}
