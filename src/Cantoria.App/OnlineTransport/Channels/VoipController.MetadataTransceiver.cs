namespace TolvSmph.OnlineKaraoke;

public sealed partial class VoipController
{
    /// <summary>Takes a binary packet. Only the first <paramref name="size"/> bytes are its, and only during the call.</summary>
    public delegate void MetadataReceiveDelegate(int senderId, byte tag, byte channel, byte[] data, int size);

    /// <summary>The owner of binary tags, each of which carries sixteen unreliable channels.</summary>
    public abstract class MetadataTransceiver(VoipController controller)
    {
        public bool RequestTagOwnership(byte tag, MetadataReceiveDelegate callback) =>
            controller.RequestTagOwnership(tag, this, callback);

        /// <summary>False when the tag is not this transceiver's.</summary>
        public bool SendMetadata(byte tag, byte channel, int targetUserId, ReadOnlySpan<byte> data)
        {
            if (!controller.HasOwnership(tag, this))
                return false;
            controller.SendMetaData(targetUserId, (byte)(tag & TagMask | channel & ChannelMask), data, reliable: false);
            return true;
        }
    }
}
