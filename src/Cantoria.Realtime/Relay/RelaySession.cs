namespace Cantoria.Realtime;

/// <summary>A logged-in member as the relay knows them.</summary>
sealed class RelaySession(Relay relay, string member, ILink link) : ILinkListener
{
    public string Member => member;
    public ILink Link => link;
    public RelayRoom? Room { get; set; }
    public ushort SenderId { get; set; }

    /// <summary>The members whose pictures this one does not want.</summary>
    public HashSet<ushort> HiddenSenders { get; } = [];

    public void OnReceived(ReadOnlySpan<byte> bytes, bool reliable)
    {
        if (Message.TryParse(bytes, out var message))
            relay.Handle(this, message, reliable);
    }

    public void OnClosed() => relay.Handle(this, new Message(MessageKind.Leave), reliable: true);
}
