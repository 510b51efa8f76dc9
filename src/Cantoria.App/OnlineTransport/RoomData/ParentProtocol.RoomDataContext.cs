namespace TolvSmph.OnlineKaraoke;

public sealed partial class ParentProtocol
{
    enum SubStateRoomData
    {
        Idle,
        Changing_SetupNextDataChange,
        Changing_BeforeSendDataChange,
        Changing_AfterSendDataChange,
        Sending_CreateRoomData,
        Sending_SendingRoomData,
    }

    /// <summary>What a member is doing with the room data during one stay in a room.</summary>
    sealed class RoomDataContext
    {
        public SubStateRoomData SubState;
        public OutgoingChange? Change;
        public OutgoingCopy? Copy;

        /// <summary>The changes received and not yet committed, oldest first.</summary>
        public readonly OrderedDictionary<ulong, ReceivedRoomDataContext> ChangeQueue = [];

        /// <summary>The last committed transactions. Every member keeps them, for a new parent to go on repeating.</summary>
        public readonly List<ulong> CompletedTransactions = [];
        public readonly Repeater Commit = new(RoomDataCommitSendIntervalMsec);

        /// <summary>The frame clock when a newcomer was last served; a member list asked for earlier may not have it.</summary>
        public double MemberInfoReferenceTime;

        public readonly uint TransactionRandomValue = (uint)Random.Shared.Next();
        public uint TransactionCounter;
    }

    /// <summary>A change on its way from the parent to every active member, one chunk at a time.</summary>
    sealed class OutgoingChange(ulong transactionId, List<MetadataRoomDataChange> messages, List<string> targets)
    {
        public readonly ulong TransactionId = transactionId;
        public readonly Queue<MetadataRoomDataChange> Messages = new(messages);
        public readonly HashSet<string> ZorpIdsSendTarget = [.. targets];
        public readonly HashSet<string> ZorpIdsSendCompleted = [];
        public MetaDataResponseToken? Token;
    }

    /// <summary>A copy of all room data on its way to a newcomer.</summary>
    sealed class OutgoingCopy(int requestId, int targetUserId, string targetZorpId, ulong transactionId)
    {
        public readonly int RequestId = requestId;
        public readonly int TargetUserId = targetUserId;
        public readonly string TargetZorpId = targetZorpId;
        public readonly ulong TransactionId = transactionId;
        public readonly List<MetadataSendRoomData> Messages = [];
        public readonly HashSet<int> Acknowledged = [];
        public readonly Repeater Pass = new(SendRoomDataSendIntervalMsec);
        public long LastProgressTimeMsec = RoomClock.NowMsec;
    }

    /// <summary>The chunks of one received change.</summary>
    sealed class ReceivedRoomDataContext(int roomDataTag, int valueCount)
    {
        public readonly int RoomDataTag = roomDataTag;
        public readonly string?[] Values = new string?[valueCount];

        public bool Compledted => !Values.Contains(null);
    }
}
