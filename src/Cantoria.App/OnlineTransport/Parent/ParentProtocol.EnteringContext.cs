namespace TolvSmph.OnlineKaraoke;

public sealed partial class ParentProtocol
{
    enum SubStateEntering
    {
        Idle,
        BeforeEntering,
        DetectingRoomDataSender,
        SendingRequestSend,
        ReceiveingRoomData,
        BeforeFinishEnteringRoom,
        Entered,
    }

    /// <summary>One run through the entering sequence.</summary>
    sealed class EnteringContext
    {
        public SubStateEntering SubState;

        /// <summary>The members that refused to send the room data, or vanished while sending it.</summary>
        public readonly HashSet<string> CheckedUserZorpIds = [];
        public readonly SortedDictionary<int, MetadataSendRoomData> ReceivedRoomData = [];
        public readonly Repeater RequestSend = new(SendRequestSendIntervalMsec);

        /// <summary>The parent candidate this run started with.</summary>
        public int ParentCandidateId = Nobody;
        public string RequestRoomDataSentZorpId = "";
        public ulong RequestRoomDataTransactionId;
        public long LastChunkTimeMsec;
        public DateTime LastServerUpdateTime;

        /// <summary>Since when the parent's commits have described other room data than this member holds.</summary>
        public long? DivergedSinceMsec;
    }
}
