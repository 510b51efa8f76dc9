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

    /// <summary>The link has closed: whatever still comes over it is ignored.</summary>
    public bool IsClosed { get; set; }

    public void OnReceived(ReadOnlySpan<byte> bytes, bool reliable)
    {
        if (Message.TryParse(bytes, out var message))
            relay.Handle(this, message, reliable);
    }

    public void OnClosed() => relay.Close(this);
}
