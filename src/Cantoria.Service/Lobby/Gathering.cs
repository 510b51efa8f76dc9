namespace Cantoria.Service.Lobby;

/// <summary>Members around an owner: a lobby or a room.</summary>
abstract class Gathering(string id, string owner, DateTimeOffset createdAt)
{
    public string Id => id;
    public string Owner => owner;
    public List<Seat> Seats { get; } = [];

    public Seat? SeatOf(string member) => Seats.Find(seat => seat.Member == member);

    public bool Has(string member) => SeatOf(member) is not null;

    /// <summary>Seats a newcomer; for someone already here it counts as a sign of life.</summary>
    public void Admit(string member, string name, DateTimeOffset now)
    {
        if (SeatOf(member) is { } seat)
            seat.AccessedAt = now;
        else
            Seats.Add(new Seat(member, name, now));
    }

    public virtual void Remove(string member) => Seats.RemoveAll(seat => seat.Member == member);

    protected T Fill<T>(T answer) where T : ResponseDataGroup => (T)((ResponseDataGroup)answer with
    {
        Zorpid = owner,
        Members = [.. Seats.Select(seat => seat.Describe())],
        CreatedAt = LobbyTime.Format(createdAt),
    });
}
