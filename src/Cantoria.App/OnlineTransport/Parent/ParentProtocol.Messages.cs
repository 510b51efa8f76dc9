/*
 * Defines the messages with which members copy the room data and agree on its changes. PacketXml
 * finds these public classes by reflection and writes their public members as XML; on arrival,
 * Process hands the message to the ParentProtocol of this stage. RequestSend is answered by
 * RequestResult, and the copy travels as SendRoomData with ResponseRoomData coming back.
 * RoomDataChange is answered by ACK or NAK, and RoomDataCommit names the transactions that take
 * effect.
 */
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

// The protocol's wire format: names and order of the members are what travels.
public sealed partial class ParentProtocol
{
    /// <summary>
    /// As the XML namespace, it keeps these type names apart from equal ones elsewhere;
    /// XmlSerializer refuses two types with the same name and namespace.
    /// </summary>
    const string Family = "Parent";

    /// <summary>
    /// Travels as a number, from ACK as 0 to RoomDataCommit as 7, so a new entry belongs at the
    /// end.
    /// </summary>
    public enum MessageTypes
    {
        ACK,
        NAK,
        RequestSend,
        RequestResult,
        SendRoomData,
        ResponseRoomData,
        RoomDataChange,
        RoomDataCommit,
    }

    /// <summary>The copy follows; there is nothing to copy; ask another member; ask again.</summary>
    public enum RequestResultType { ACK, ACK_DEFAULT, NAK, WAIT }

    [XmlType(Namespace = Family)]
    public abstract class MetaDataBase(MessageTypes kind) : AnswerableMetadata
    {
        [XmlIgnore]
        public MessageTypes message = kind;

        /// <summary>
        /// The number is cast unchecked, so 99 would show as P_99. It does not choose the handler;
        /// the class that the XML names does.
        /// </summary>
        [XmlElement("MSG")]
        public int MessageValue
        {
            get => (int)message;
            set => message = (MessageTypes)value;
        }

        public override string GetMetadataTypeName() => $"P_{message}";

        public override string ToString() => $"ParentProtocol MetaData: Type: {message}, Sender: {SenderUserId}, "
            + (this is MetadataACK or MetadataNAK
                ? $"TargetRequestId: {TargetRequestIdentifier}"
                : $"RequestId: {RequestIdentifier}, SendTime: {SendTime}");
    }

    /// <summary>
    /// The empty parameter list gives the public parameterless constructor that XmlSerializer
    /// needs, and sets the message type before any element is read.
    /// </summary>
    [XmlType(Namespace = Family)]
    public sealed class MetadataACK() : MetaDataBase(MessageTypes.ACK)
    {
        public string? zorpid;
        public bool useDefault;

        public override string GetMetadataTypeName() => useDefault ? "P_ACK_Default" : "P_ACK";

        /// <summary>
        /// The id is passed separately because ACK and NAK each declare their own; MetaDataBase has
        /// none.
        /// </summary>
        protected override void Process() => OnChangeAnswered(this, zorpid);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataNAK() : MetaDataBase(MessageTypes.NAK)
    {
        public string? zorpid;
        public bool ShouldWait;

        public override string GetMetadataTypeName() => ShouldWait ? "P_NAK_WAIT" : "P_NAK";

        protected override void Process() => OnChangeAnswered(this, zorpid);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestSend() : MetaDataBase(MessageTypes.RequestSend)
    {
        public string? zorpid;
        public ulong TransactionId;

        protected override void Process() => Instance.OnReceiveRequestRoomData(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestResult() : MetaDataBase(MessageTypes.RequestResult)
    {
        /// <summary>
        /// Travels by name, unlike MessageTypes: entries may be reordered, but not renamed.
        /// </summary>
        public RequestResultType Result;
        /// <summary>
        /// XML names are case-sensitive. Respelling this like zorpid above would leave it null
        /// between members whose builds differ.
        /// </summary>
        public string? ZorpId;
        public ulong TransactionId;

        protected override void Process() => Instance.OnReceiveRequestResult(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataSendRoomData() : MetaDataBase(MessageTypes.SendRoomData)
    {
        [XmlElement("d")] public string data = "";
        /// <summary>
        /// Counts through the whole transfer, not within a tag: two chunks of one tag and one of
        /// another take indexes 0 to 2, each with a dataCount of 3.
        /// </summary>
        [XmlElement("dIdx")] public int dataIndex;
        /// <summary>
        /// A missing element leaves the initial value, so a chunk with neither index nor count
        /// reads as 0 of 1, a complete copy.
        /// </summary>
        [XmlElement("dCnt")] public int dataCount = 1;
        [XmlElement("dTAG")] public int roomDataTag;
        [XmlElement("dID")] public ulong TransactionId;

        protected override void Process() => Instance.OnReceiveSendRoomData(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataResponseRoomData() : MetaDataBase(MessageTypes.ResponseRoomData)
    {
        public bool Accepted;
        public ulong TransactionId;
        /// <summary>
        /// Every index held so far, not just the one being answered; not set when Accepted is
        /// false.
        /// </summary>
        public List<int>? ReceivedIndexes;

        protected override void Process() => Instance.OnReceiveResponseRoomData(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRoomDataChange() : MetaDataBase(MessageTypes.RoomDataChange)
    {
        [XmlElement("ID")] public ulong transactionId;
        [XmlElement("TAG")] public int roomDataTag;
        [XmlElement("v")] public string value = "";
        [XmlElement("vIdx")] public int valueIndex;
        /// <summary>
        /// Starts at 0, not 1 like dataCount, so the sender has to fill it in even for a value in
        /// one piece.
        /// </summary>
        [XmlElement("vCnt")] public int valueCount;

        protected override void Process() => Instance.OnRoomDataChangeReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRoomDataCommit() : MetaDataBase(MessageTypes.RoomDataCommit)
    {
        public List<ulong>? transactionIds;

        /// <summary>A fingerprint of the parent's room data with these transactions applied.</summary>
        [XmlElement("SUM")] public string? digest;

        /// <summary>
        /// The digest travels with the ids so that a member can notice that its own data has
        /// drifted from the parent's.
        /// </summary>
        protected override void Process() => Instance.OnRoomDataCommitReceived(this);
    }
}
