/*
 * Defines the messages with which a member asks the parent to change the booking list, and the two
 * answers. A request's Process runs at the receiver, calls the subclass's CarryOut on the shared
 * list and sends back an ACK or NAK. An answer's Process passes it to MetaDataResponseToken, whose
 * received data BookingListProtocol looks through in AwaitAnswer.
 */
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

// The protocol's wire format: names and order of the members are what travels.
public sealed partial class BookingListProtocol
{
    const string Family = "Booking";

    [XmlType(Namespace = Family)]
    public enum MessageTypes : byte { ACK = 0x00, NAK = 0x01, RequestAdd = 0x10, RequestDelete = 0x11, RequestSkip = 0x12 }

    [XmlType(Namespace = Family)]
    public abstract class MetaDataBase(MessageTypes kind) : AnswerableMetadata
    {
        public MessageTypes message = kind;

        public override string GetMetadataTypeName() => $"B_{message}";

        public override string ToString() => $"BookingListProtocol MetaData: Type: {message}, Sender: {SenderUserId}, "
            + $"TargetRequestId: {TargetRequestIdentifier}, SendTime: {SendTime}";

        protected override void Process()
        {
            // An ACK or NAK from a member who isn't the parent is ignored, as only the parent
            // changes the list.
            if (IsFromParent())
                MetaDataResponseToken.ProcessMessage(this);
        }
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataACK() : MetaDataBase(MessageTypes.ACK);

    [XmlType(Namespace = Family)]
    public sealed class MetadataNAK() : MetaDataBase(MessageTypes.NAK);

    [XmlType(Namespace = Family)]
    public abstract class MetadataRequest(MessageTypes kind) : MetaDataBase(kind)
    {
        public string? serializedinfo;

        public override long GetTimeOutThresholdMsec() => 5000;

        protected abstract bool CarryOut();

        protected sealed override void Process()
        {
            // The order matters: a receiver that isn't started or isn't the parent answers NAK
            // without touching the list.
            var isDone = Instance.IsStarted && ParentProtocol.Instance.IsParent && CarryOut();
            SendResponse(isDone ? new MetadataACK() : new MetadataNAK(), reliable: true);
        }
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestAdd() : MetadataRequest(MessageTypes.RequestAdd)
    {
        /// <summary>
        /// If the JSON reads as null, nothing is added and the answer is NAK.
        /// </summary>
        protected override bool CarryOut() =>
            RoomJson.Read<BookingInformation>(serializedinfo) is { } info && Instance.mSharedBookingData.Add(info);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestDelete() : MetadataRequest(MessageTypes.RequestDelete)
    {
        public int listIndex;

        protected override bool CarryOut() => Instance.mSharedBookingData.Delete(listIndex);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestSkip() : MetadataRequest(MessageTypes.RequestSkip)
    {
        public int listIndex;

        /// <summary>
        /// When two members skip the same entry, the first request renumbers it. The second no
        /// longer finds its listIndex, counts as done and gets an ACK, so the entry moves just
        /// once.
        /// </summary>
        protected override bool CarryOut() => Instance.mSharedBookingData.Skip(listIndex);
    }
}
