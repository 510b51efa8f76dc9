/*
 * Passes cheers from the network and from this member through the same Process method, which
 * raises ItemReceived for the presenter.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Sends a cheer to the whole room, the sender included.</summary>
public sealed class CheeringItemProtocol
{
    public event EventHandler<CheeringItemReceivedEventArgs>? ItemReceived;

    public static CheeringItemProtocol Instance => Stage.Local<CheeringItemProtocol>();

    public void SendCheeringItem(string id) => new MetadataSendCheeringItem { SupportItemId = id }.SendMessage();

    public void OnItemReceived(int userId, string id) => ItemReceived?.Invoke(this, new(userId, id));

    public sealed class MetadataSendCheeringItem : VoipController.MetadataMessage
    {
        public string? SupportItemId;

        public void SendMessage()
        {
            OnlineRoom.Connection.SendMetadataPacketForXML(VoipController.AllUsers, reliable: true, this);
            // Raises the sender's own cheer directly, under their own user id.
            Process(OnlineRoom.Connection.UserId, 0);
        }

        /// <summary>
        /// A missing id is passed on as an empty one, which matches no definition.
        /// </summary>
        public override void Process(int userId, float time) => Instance.OnItemReceived(userId, SupportItemId ?? "");
    }
}
