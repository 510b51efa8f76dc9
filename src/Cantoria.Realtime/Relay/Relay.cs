using System.Buffers.Binary;
using System.Text;

namespace Cantoria.Realtime;

/// <summary>Seats logged-in members in rooms and passes their data, voice and pictures on. It knows no network.</summary>
/// <param name="isMember">Whether a room (by its address) still counts a member as its own.</param>
public sealed class Relay(RelayTokens tokens, Func<string, string, bool> isMember)
{
    public const int MaxRoomMembers = 4;

    readonly Lock gate = new();
    readonly Dictionary<string, RelayRoom> rooms = [];
    int lastRoomNumber;

    public RelayTokens Tokens => tokens;

    /// <summary>Takes over the link of a member whose login has been checked.</summary>
    public ILinkListener Accept(string member, ILink link)
    {
        new Message(MessageKind.Welcome, body: Encoding.UTF8.GetBytes(member)).SendOver(link);
        return new RelaySession(this, member, link);
    }

    /// <summary>Sends away whoever is seated in the room but no longer belongs to it.</summary>
    public void Review(string roomUri)
    {
        lock (gate)
        {
            foreach (var session in rooms.GetValueOrDefault(roomUri)?.Seated.ToArray() ?? [])
            {
                if (!isMember(roomUri, session.Member))
                    Unseat(session);
            }
        }
    }

    internal void Close(RelaySession session)
    {
        lock (gate)
        {
            session.IsClosed = true;
            Unseat(session);
        }
    }

    internal void Handle(RelaySession session, Message message, bool reliable)
    {
        lock (gate)
        {
            if (session.IsClosed)
                return;
            switch (message.Kind)
            {
                case MessageKind.Enter when session.Room is null:
                    Seat(session, Encoding.UTF8.GetString(message.Body));
                    break;
                case MessageKind.Leave:
                    Unseat(session);
                    break;
                case MessageKind.ShowPictures:
                    session.HiddenSenders.Remove(message.Peer);
                    break;
                case MessageKind.HidePictures when session.Room?.Seats(message.Peer) == true:
                    session.HiddenSenders.Add(message.Peer);
                    break;
                case MessageKind.Data or MessageKind.Audio or MessageKind.Picture:
                    session.Room?.Forward(session, message, reliable);
                    break;
            }
        }
    }

    void Seat(RelaySession session, string request)
    {
        if (request.Split(' ', 2) is not [var token, var uri] || !tokens.Admits(token, uri, session.Member)
            || !isMember(uri, session.Member))
        {
            new Message(MessageKind.Refused).SendOver(session.Link);
            return;
        }

        // Someone who comes back after a broken connection need not wait for the old one to time out.
        if (rooms.GetValueOrDefault(uri)?.Seated.Find(other => other.Member == session.Member) is { } former)
            Unseat(former);

        if (!rooms.TryGetValue(uri, out var room))
            rooms[uri] = room = new RelayRoom(uri, ++lastRoomNumber);
        if (room.Seated.Count == MaxRoomMembers)
        {
            new Message(MessageKind.Refused).SendOver(session.Link);
            return;
        }

        session.SenderId = room.TakeSenderId();
        Span<byte> entered = stackalloc byte[sizeof(int) + 1];
        BinaryPrimitives.WriteInt32LittleEndian(entered, room.Number);
        entered[^1] = (byte)room.Seated.Count;
        new Message(MessageKind.Entered, session.SenderId, entered).SendOver(session.Link);
        room.Add(session);
    }

    void Unseat(RelaySession session)
    {
        if (session.Room is not { } room)
            return;
        room.Remove(session);
        if (room.Seated.Count == 0)
            rooms.Remove(room.Uri);
        new Message(MessageKind.Left).SendOver(session.Link);
    }
}
