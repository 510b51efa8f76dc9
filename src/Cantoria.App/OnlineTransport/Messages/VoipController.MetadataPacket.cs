namespace TolvSmph.OnlineKaraoke;

public sealed partial class VoipController
{
    /// <summary>A batch of messages, with the seconds on the sender's packet clock.</summary>
    public sealed class MetadataPacket
    {
        public float time;
        public MetadataMessage?[]? messages;
    }
}
