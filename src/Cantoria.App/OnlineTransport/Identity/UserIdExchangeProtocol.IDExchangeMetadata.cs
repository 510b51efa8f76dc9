using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class UserIdExchangeProtocol
{
    /// <summary>A member introduces itself, and may ask the receiver to do the same.</summary>
    public sealed class IDExchangeMetadata : KaraokeControlProtocolMetadata
    {
        public bool ShouldResponse;
        public string? ZorpId;

        /// <summary>Whatever travels here is replaced on arrival.</summary>
        public int SenderUserId;

        [XmlIgnore]
        public float SendTime { get; private set; }

        public override string GetMetadataTypeName() => "U_Exchange";

        public override string ToString() =>
            $"UserIdExchangeProtocol MetaData: Type: IDExchange, Sender: {SenderUserId}, ZorpId: {ZorpId}, SendTime: {SendTime}";

        protected override void ProcessOnChild(int userId, float time)
        {
            SenderUserId = userId;
            SendTime = time;
            Instance.OnIdReceived(this);
        }
    }
}
