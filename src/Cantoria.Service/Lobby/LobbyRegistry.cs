using System.Globalization;
using System.Security.Cryptography;
using Cantoria.Realtime;

namespace Cantoria.Service.Lobby;

/// <summary>The lobbies and rooms that exist now. Like the connections they stand for, they live in memory only.</summary>
sealed class LobbyRegistry
{
    /// <summary>A guest who stays silent this long loses the seat, also when the owner is not there to drop them.</summary>
    public static readonly TimeSpan GuestPatience = TimeSpan.FromMinutes(2);

    /// <summary>A lobby in which nobody shows a sign of life lasts this long, for an owner who restarts the app.</summary>
    public static readonly TimeSpan LobbyPatience = TimeSpan.FromMinutes(10);

    /// <summary>The app itself leaves a room 15 minutes after its end.</summary>
    public static readonly TimeSpan RoomOvertime = TimeSpan.FromMinutes(20);

    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly TimeProvider time;
    readonly Dictionary<string, OpenLobby> lobbies = [];
    readonly Dictionary<string, OpenRoom> rooms = [];
    readonly HashSet<string> shrunkRooms = [];
    DateTimeOffset sweptAt;

    public LobbyRegistry(TimeProvider time)
    {
        this.time = time;
        Relay = new Relay(new RelayTokens(time), IsRoomMember);
    }

    public Relay Relay { get; }

    public DateTimeOffset Now => time.GetUtcNow();

    public IReadOnlyDictionary<string, OpenLobby> Lobbies => lobbies;

    public IReadOnlyDictionary<string, OpenRoom> Rooms => rooms;

    /// <summary>Runs one operation with the registry to itself. All other members are for use inside it.</summary>
    public T Exclusively<T>(Func<T> operation)
    {
        T result;
        string[] toReview;
        lock (gate)
        {
            Sweep();
            result = operation();
            toReview = [.. shrunkRooms];
            shrunkRooms.Clear();
        }

        // Outside the lock, since the relay takes its own first and then asks who is a member.
        foreach (string room in toReview)
            Relay.Review(room);
        return result;
    }

    public OpenLobby AddLobby(string owner)
    {
        string number;
        do
            number = RandomNumberGenerator.GetInt32(100_000, 1_000_000).ToString(CultureInfo.InvariantCulture);
        while (lobbies.ContainsKey(number));
        return lobbies[number] = new OpenLobby(number, owner, Now);
    }

    public OpenRoom AddRoom(OpenLobby lobby, DateTimeOffset endAt)
    {
        lobby.Room = new OpenRoom(lobby, Now) { EndAt = endAt };
        return rooms[lobby.Room.Id] = lobby.Room;
    }

    public void Dissolve(Gathering gathering)
    {
        if (RoomOf(gathering) is { } room)
        {
            rooms.Remove(room.Id);
            shrunkRooms.Add(room.Id);
            room.Lobby.Room = null;
        }
        if (gathering is OpenLobby)
            lobbies.Remove(gathering.Id);
    }

    public void Remove(Gathering gathering, string member)
    {
        gathering.Remove(member);
        if (RoomOf(gathering) is { } room)
            shrunkRooms.Add(room.Id);
        if (member == gathering.Owner)
            Dissolve(gathering);
    }

    static OpenRoom? RoomOf(Gathering gathering) => gathering as OpenRoom ?? ((OpenLobby)gathering).Room;

    bool IsRoomMember(string roomUri, string member)
    {
        lock (gate)
            return rooms.TryGetValue(roomUri, out var room) && room.Has(member);
    }

    void Sweep()
    {
        var now = Now;
        if ((now - sweptAt).Duration() < SweepInterval)
            return;
        sweptAt = now;
        foreach (var lobby in lobbies.Values.ToArray())
        {
            bool isDead = lobby.Seats.TrueForAll(seat => now - seat.AccessedAt > LobbyPatience);
            var silent = lobby.Seats.FindAll(seat => seat.Member != lobby.Owner && now - seat.AccessedAt > GuestPatience);
            foreach (var guest in silent)
                Remove(lobby, guest.Member);
            if (isDead)
                Dissolve(lobby);
            else if (lobby.Room is { } room && now - room.EndAt > RoomOvertime)
                Dissolve(room);
        }
    }
}
