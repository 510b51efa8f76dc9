namespace TolvSmph.OnlineKaraoke;

/// <summary>The room's text chat: its last thirty messages.</summary>
public sealed class OnlineChat
{
    public const int maxLogCount = 30;

    /// <summary>The most chars in a message, so that any text fits one packet.</summary>
    public const int MaxLength = 100;

    public static OnlineChat Instance => Stage.Local<OnlineChat>();

    public ObservableList<ChatMessage> Messages { get; } = [];

    public void SubmitMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        AddMessage(OnlineRoom.Connection.UserId, message);
        OnlineRoom.Connection.SendMetadataPacketForXML(
            VoipController.AllUsers, reliable: true, new ChatMetadataMessage { message = message });
    }

    public void AddMessage(int userId, string message)
    {
        if (Messages.Count == 0)
            OnlineRoom.Current.IsConnectedChanged += ClearWithRoom;
        else
            Messages[^1].MarkOld();
        if (Messages.Count == maxLogCount)
            Messages.RemoveAt(0);
        Messages.Add(new ChatMessage(userId, message));
    }

    void ClearWithRoom(bool isConnected)
    {
        if (isConnected)
            return;
        OnlineRoom.Current.IsConnectedChanged -= ClearWithRoom;
        Messages.Clear();
    }

    public sealed class ChatMessage
    {
        public readonly int userId;
        public readonly string message;

        public ChatMessage(int userId, string message)
        {
            (this.userId, this.message) = (userId, message);
            ZorpId = UserIdExchangeProtocol.Instance.TryGetZorpId(userId, out var zorpId) ? zorpId : "";
            (Color, SubColor) = (OnlineRoomMemberColor.GetMemberColor(ZorpId), OnlineRoomMemberColor.GetMemberSubColor(ZorpId));
            keptName = MemberNames.Of(ZorpId);
        }

        public event Action<bool>? OnIsOldChanged;

        /// <summary>A newer message exists.</summary>
        public bool isOld { get; private set; }

        /// <summary>
        /// Empty when the sender was not known yet. It is kept, since the sender may leave or get another small id.
        /// </summary>
        public string ZorpId { get; }

        /// <summary>The sender's name as last known, so that a balloon keeps it after the sender has left.</summary>
        public string userName => keptName = MemberNames.Of(ZorpId) is { Length: > 0 } name ? name : keptName;

        string keptName = "";

        /// <summary>
        /// The sender's colours when the message came. They are dealt anew when somebody comes or goes, and the message
        /// keeps those it was written in on every screen that shows it, however late that screen binds it.
        /// </summary>
        public SKColor Color { get; }

        public SKColor SubColor { get; }

        public void MarkOld()
        {
            if (isOld)
                return;
            isOld = true;
            OnIsOldChanged?.Invoke(true);
        }
    }

    public sealed class ChatMetadataMessage : VoipController.MetadataMessage
    {
        public string? message;

        public override void Process(int userId, float time)
        {
            if (!string.IsNullOrEmpty(message))
                Instance.AddMessage(userId, message);
        }
    }
}
