using System.Xml.Serialization;

namespace TolvSmph.OnlineKaraoke;

public sealed partial class VoipController
{
    /// <summary>An XML message of a room. Any public class of the app that derives from it can be sent, by its name.</summary>
    // A base that names no namespace takes that of each subclass, and the serializer then sees unrelated types.
    [XmlType(Namespace = "")]
    public abstract class MetadataMessage
    {
        /// <summary>Runs on arrival, with the sender as the relay names it and the sender's packet clock.</summary>
        public abstract void Process(int userId, float time);
    }
}
