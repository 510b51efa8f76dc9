namespace TolvSmph.OnlineKaraoke;

public sealed partial class VoipController
{
    /// <summary>An XML message of a room. Any public class of the app that derives from it can be sent, by its name.</summary>
    public abstract class MetadataMessage
    {
        /// <summary>Runs on arrival, with the sender as the relay names it and the sender's packet clock.</summary>
        public abstract void Process(int userId, float time);
    }
}
