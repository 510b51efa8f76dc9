/*
 * Defines the messages the protocol sends between members. Each class names its type to
 * MetaDataBase and carries its payload, if it has one, in public fields; on arrival Process passes
 * the message to its handler in Instance, except that MetadataCheckActive is answered on the spot.
 * The questions about a request, readiness and the start carry a guid that their response classes
 * have too, while the finish messages have no response class.
 */
using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

// The protocol's wire format: names and order of the members are what travels.
public sealed partial class KaraokeStartProtocol
{
    const string Family = "KaraokeStart";

    [XmlType(Namespace = Family)]
    public enum MessageTypes : byte
    {
        RequestKaraoke = 0x10,
        RequestKaraokeResponse = 0x11,
        CheckRequest = 0x12,
        CheckRequestResponse = 0x13,
        IsKaraokeReady = 0x20,
        IsKaraokeReadyResponse = 0x21,
        StartKaraoke = 0x30,
        StartKaraokeResponse = 0x31,
        RequestFinishKaraoke = 0x40,
        FinishKaraoke = 0x41,
        IsFinished = 0x42,
        CheckActive = 0x50,
        /// <summary>
        /// The spelling is part of the type name built from it, K_ActiveResponce, and of the XML,
        /// so it must stay as it is.
        /// </summary>
        ActiveResponce = 0x51,
    }

    [XmlType(Namespace = Family)]
    public abstract class MetaDataBase(MessageTypes kind) : AnswerableMetadata
    {
        /// <summary>
        /// Set by the constructor and public, because XmlSerializer handles only public members.
        /// Each concrete class has a constructor without parameters, which the serializer needs to
        /// create the object on arrival.
        /// </summary>
        public MessageTypes message = kind;

        /// <summary>
        /// Built from the enum member and not from the class: MetadataRequestKaraoke gives
        /// K_RequestKaraoke.
        /// </summary>
        public override string GetMetadataTypeName() => $"K_{message}";

        public override string ToString() => $"KaraokeStartProtocol MetaData: Type: {message}, Sender: {SenderUserId}, "
            + $"TargetRequestId: {TargetRequestIdentifier}, SendTime: {SendTime}";
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestKaraoke() : MetaDataBase(MessageTypes.RequestKaraoke)
    {
        public string? serializedinfo;
        public string? userZorpId;
        public string? requestGuid;

        protected override void Process() => Instance.OnRequestKaraokeReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestKaraokeResponse() : MetaDataBase(MessageTypes.RequestKaraokeResponse)
    {
        public bool accepted;
        public string? requestGuid;

        protected override void Process() => Instance.OnRequestKaraokeResponseReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataCheckRequest() : MetaDataBase(MessageTypes.CheckRequest)
    {
        public string? requestGuid;

        protected override void Process() => Instance.OnCheckRequestReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataCheckRequestResponse() : MetaDataBase(MessageTypes.CheckRequestResponse)
    {
        public bool processing;
        public string? requestGuid;

        protected override void Process() => Instance.OnCheckRequestResponseReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataIsKaraokeReady() : MetaDataBase(MessageTypes.IsKaraokeReady)
    {
        /// <summary>
        /// OnIsKaraokeReadyReceived copies it unchanged into the answer, which ties the answer to
        /// this question.
        /// </summary>
        public string? KaraokeGuid;

        protected override void Process() => Instance.OnIsKaraokeReadyReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataIsKaraokeReadyResponse() : MetaDataBase(MessageTypes.IsKaraokeReadyResponse)
    {
        public string? KaraokeGuid;
        public string? ZorpId;
        public bool IsReady;

        protected override void Process() => Instance.OnIsKaraokeReadyResponseReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataStartKaraoke() : MetaDataBase(MessageTypes.StartKaraoke)
    {
        public string? KaraokeGuid;

        protected override void Process() => Instance.OnStartKaraokeReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataStartKaraokeResponse() : MetaDataBase(MessageTypes.StartKaraokeResponse)
    {
        /// <summary>
        /// Sent only by a member that is singing, so an answer means that the song has been started
        /// there.
        /// </summary>
        public string? KaraokeGuid;
        public string? ZorpId;

        protected override void Process() => Instance.OnStartKaraokeResponseReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataRequestFinishKaraoke() : MetaDataBase(MessageTypes.RequestFinishKaraoke)
    {
        protected override void Process() => Instance.OnRequestFinishKaraokeReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataFinishKaraoke() : MetaDataBase(MessageTypes.FinishKaraoke)
    {
        /// <summary>
        /// The handler heeds this only when it comes from the parent, whereas the ready question
        /// and the start order must come from the singer.
        /// </summary>
        protected override void Process() => Instance.OnFinishKaraokeReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataIsFinished() : MetaDataBase(MessageTypes.IsFinished)
    {
        /// <summary>
        /// Names the member whose song is over. It is sent unreliably and repeated, so its handling
        /// must bear duplicates.
        /// </summary>
        public string? zorpId;

        protected override void Process() => Instance.OnIsFinishedReceived(this);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataCheckActive() : MetaDataBase(MessageTypes.CheckActive)
    {
        /// <summary>
        /// Answered without asking Instance, so the answer says that the member is there, whatever
        /// its song is doing.
        /// </summary>
        protected override void Process() =>
            SendResponse(new MetadataActiveResponse { userZorpId = OnlineRoom.OwnZorpId }, reliable: false);
    }

    [XmlType(Namespace = Family)]
    public sealed class MetadataActiveResponse() : MetaDataBase(MessageTypes.ActiveResponce)
    {
        public string? userZorpId;

        protected override void Process() => Instance.OnActiveResponseReceived(this);
    }
}
