namespace Cantoria.Service.Lobby;

/// <summary>A member's place in a lobby or a room.</summary>
sealed class Seat(string member, string name, DateTimeOffset now)
{
    public string Member => member;
    public string Name => name;
    public DateTimeOffset AccessedAt { get; set; } = now;

    // The address stays empty: members have no business knowing each other's.
    public ResponseDataMembers Describe() => new(new(member, name), LobbyTime.Format(AccessedAt));
}
