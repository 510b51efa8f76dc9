/*
 * Keeps the sessions seated in one room, tells them of each other's coming and going, and passes
 * messages between them. It takes no lock itself: Relay calls it while holding its gate, which
 * also covers the sessions' Room and HiddenSenders. Relay takes a sender id and sends Entered
 * before it calls Add, so newcomers learn their own id before they hear of the others.
 */
using System.Text;

namespace Cantoria.Realtime;

/// <summary>The members who hear each other.</summary>
sealed class RelayRoom(string uri, int number)
{
    ushort lastSenderId;

    public string Uri => uri;
    public int Number => number;
    public List<RelaySession> Seated { get; } = [];

    public bool Seats(ushort senderId) => Seated.Exists(session => session.SenderId == senderId);

    /// <summary>A fresh id whose low byte is nobody else's, since some room messages have only a byte for it.</summary>
    public ushort TakeSenderId()
    {
        // Low bytes 0 and 255 are skipped, so 254 is followed by 257, and no id equals
        // Message.Everyone even after the counter wraps.
        do
            lastSenderId++;
        while ((byte)lastSenderId is 0 or byte.MaxValue || Seated.Exists(other => (byte)other.SenderId == (byte)lastSenderId));
        return lastSenderId;
    }

    public void Add(RelaySession newcomer)
    {
        foreach (var other in Seated)
        {
            Introduce(other, to: newcomer);
            Introduce(newcomer, to: other);
        }
        // Seated only after the loop, so that newcomers are not introduced to themselves.
        Seated.Add(newcomer);
        newcomer.Room = this;
    }

    public void Remove(RelaySession leaver)
    {
        Seated.Remove(leaver);
        leaver.Room = null;
        leaver.HiddenSenders.Clear();
        foreach (var other in Seated)
        {
            // Ids can come round again once the counter wraps, and a later holder must not start
            // out hidden.
            other.HiddenSenders.Remove(leaver.SenderId);
            new Message(MessageKind.MemberLeft, leaver.SenderId).SendOver(other.Link);
        }
    }

    public void Forward(RelaySession sender, Message message, bool reliable)
    {
        foreach (var other in Seated)
        {
            // Only Everyone leaves the sender out; a message addressed to the sender's own id
            // comes back.
            bool addressed = message.Peer == Message.Everyone ? other != sender : other.SenderId == message.Peer;
            if (addressed && !(message.Kind == MessageKind.Picture && other.HiddenSenders.Contains(sender.SenderId)))
                new Message(message.Kind, sender.SenderId, message.Body).SendOver(other.Link, reliable);
        }
    }

    static void Introduce(RelaySession member, RelaySession to) =>
        new Message(MessageKind.MemberEntered, member.SenderId, Encoding.UTF8.GetBytes(member.Member)).SendOver(to.Link);
}
