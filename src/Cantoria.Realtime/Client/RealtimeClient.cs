using System.Buffers.Binary;
using System.Text;

namespace Cantoria.Realtime;

/// <summary>
/// A member's connection to a relay. One thread calls <see cref="Poll"/> and everything else, and gets the events;
/// only <see cref="Voice"/> and <see cref="ReadAudio"/> may be driven by another.
/// </summary>
public sealed partial class RealtimeClient : IDisposable
{
    readonly IRelayConnector connector;
    volatile ILink? link;
    volatile RoomMember[] others = [];
    volatile RoomMember? self;
    Inbox? inbox;
    string name = "";
    int sentPackets;

    public RealtimeClient(IRelayConnector connector)
    {
        this.connector = connector;
        Voice = new VoiceSender(packet => SendToRoom(new Message(MessageKind.Audio, body: packet), reliable: false));
    }

    public event Action? LoggedIn;

    /// <summary>Tells whether the room was empty. <see cref="MemberEntered"/> follows for those already there.</summary>
    public event Action<bool>? Entered;

    public event Action? EntryRefused;

    /// <summary>The stay has ended, on request or by the relay's decision; the login still holds.</summary>
    public event Action? Left;

    public event Action<RoomMember>? MemberEntered;
    public event Action<RoomMember>? MemberLeft;

    /// <summary>The login failed or the connection broke.</summary>
    public event Action? Closed;

    /// <summary>This member, while in a room.</summary>
    public RoomMember? Self => self;

    public IReadOnlyList<RoomMember> Others => others;

    /// <summary>The relay's number for the room that was entered last.</summary>
    public int RoomNumber { get; private set; }

    public int SentPackets => sentPackets;
    public int ReceivedPackets => inbox?.Received ?? 0;

    /// <summary>Packets thrown away because nobody read the ones before them.</summary>
    public int DroppedPackets => inbox?.Dropped ?? 0;

    public void Login(string endpoint, string loginToken)
    {
        HangUp();
        inbox = new Inbox((sender, packet) => Find(sender)?.Voice.Receive(packet));
        link = connector.Connect(endpoint, loginToken, inbox);
    }

    public void EnterRoom(string roomUri, string roomToken) =>
        Send(new Message(MessageKind.Enter, body: Encoding.UTF8.GetBytes($"{roomToken} {roomUri}")));

    public void LeaveRoom() => Send(new Message(MessageKind.Leave));

    public void Poll()
    {
        if (link is null || inbox is not { } current)
            return;
        bool wasClosed = current.IsClosed;
        while (current.TryTake(out var message))
            Handle(message);
        if (wasClosed && inbox == current)
        {
            HangUp();
            Closed?.Invoke();
        }
    }

    public void Dispose() => HangUp();

    void Handle(Message message)
    {
        switch (message.Kind)
        {
            case MessageKind.Welcome:
                name = Encoding.UTF8.GetString(message.Body);
                LoggedIn?.Invoke();
                break;
            case MessageKind.Entered when message.Body.Length > sizeof(int):
                RoomNumber = BinaryPrimitives.ReadInt32LittleEndian(message.Body);
                self = new RoomMember(message.Peer, name);
                Entered?.Invoke(message.Body[sizeof(int)] == 0);
                break;
            case MessageKind.Refused:
                EntryRefused?.Invoke();
                break;
            case MessageKind.Left:
                (self, others) = (null, []);
                Left?.Invoke();
                break;
            case MessageKind.MemberEntered:
                var newcomer = new RoomMember(message.Peer, Encoding.UTF8.GetString(message.Body));
                others = [.. others, newcomer];
                MemberEntered?.Invoke(newcomer);
                break;
            case MessageKind.MemberLeft when Find(message.Peer) is { } leaver:
                Forget(leaver);
                break;
            case MessageKind.Data when Find(message.Peer) is { } sender:
                ReceiveData(sender, message.Body);
                break;
            case MessageKind.Picture when Find(message.Peer) is { } sender:
                ReceivePicture(sender, message.Body);
                break;
        }
    }

    // Apart from the switch, whose every message would otherwise make the closure that this needs.
    void Forget(RoomMember leaver)
    {
        others = [.. others.Where(other => other != leaver)];
        MemberLeft?.Invoke(leaver);
    }

    RoomMember? Find(ushort senderId)
    {
        foreach (var other in others)
        {
            if (other.SenderId == senderId)
                return other;
        }
        return null;
    }

    bool SendToRoom(Message message, bool reliable) => self is not null && Send(message, reliable);

    bool Send(Message message, bool reliable = true)
    {
        if (link is not { } current || Message.HeaderSize + message.Body.Length > Message.MaxSize)
            return false;
        message.SendOver(current, reliable);
        Interlocked.Increment(ref sentPackets);
        return true;
    }

    void HangUp()
    {
        link?.Dispose();
        (link, self, others) = (null, null, []);
    }
}
