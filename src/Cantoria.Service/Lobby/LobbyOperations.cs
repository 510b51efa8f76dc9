/*
 * Carries out lobby and room requests once LobbyGate has found out who the caller is. The gate
 * runs each operation inside LobbyRegistry.Exclusively, which sweeps out what has expired and
 * holds the lock, so nothing here locks, and nothing here may be called outside it. InLobby and
 * InRoom turn an id into a live object, and the shared helpers then check rights and make the
 * change. Seats are taken away through the registry rather than directly, because it also notes
 * which rooms the relay must review after the lock is released.
 */
using Cantoria.Realtime;
using static Microsoft.AspNetCore.Http.TypedResults;

namespace Cantoria.Service.Lobby;

/// <summary>What members may do with lobbies and rooms. Each operation runs with the registry to itself.</summary>
sealed class LobbyOperations(LobbyRegistry registry, UdpRelayHost relayHost)
{
    const int MaxTextLength = 64;

    static readonly TimeSpan MaxRoomTime = TimeSpan.FromDays(1);
    static readonly IResult Forbidden = StatusCode(StatusCodes.Status403Forbidden);

    /// <summary>
    /// A plain queue without a lock of its own; it relies on the registry's lock, under which
    /// InLobby runs.
    /// </summary>
    readonly GuessLimit guesses = new();

    public IResult CreateLobby(Caller caller, PostDataMember body)
    {
        // Checked before anything else, so that a refused request does not cost the owner the
        // former lobby.
        if (body.Name.Length > MaxTextLength)
            return BadRequest();

        // One lobby to an owner, so that nobody can use up the numbers.
        if (registry.Lobbies.Values.FirstOrDefault(lobby => lobby.Owner == caller.Member) is { } former)
            registry.Dissolve(former);
        var created = registry.AddLobby(caller.Member);
        created.Admit(caller.Member, body.Name, registry.Now);
        return Answer(created.Describe());
    }

    public IResult EnterLobby(Caller caller, string id, PostDataMember body) => InLobby(caller, id, lobby =>
    {
        // The seat limit holds for newcomers only: someone already seated may enter a full lobby
        // again, which just renews the seat.
        if (body.Name.Length > MaxTextLength || (!lobby.Has(caller.Member) && lobby.Seats.Count >= LobbyWire.MaxMembers))
            return BadRequest();
        // For someone already seated this sets the time and ignores the name, so the first name
        // stays.
        lobby.Admit(caller.Member, body.Name, registry.Now);

        // A newcomer may join the running room: the number is the invitation. Whom the owner left out stays out.
        if (lobby.Room is { } room && !room.LeftOut.Contains(caller.Member))
            room.Admit(caller.Member, body.Name, registry.Now);
        return Answer(lobby.Describe());
    });

    public IResult GetLobby(Caller caller, string id) => InLobby(caller, id, lobby => Answer(lobby.Describe()));

    public IResult DeleteLobby(Caller caller, string id) => InLobby(caller, id, lobby => Dissolve(caller, lobby));

    public IResult TouchLobbyMember(Caller caller, string id, string member) =>
        InLobby(caller, id, lobby => Touch(caller, lobby, member));

    public IResult DeleteLobbyMember(Caller caller, string id, string member) =>
        InLobby(caller, id, lobby => Remove(caller, lobby, member));

    /// <summary>
    /// The length is checked before ownership, so a guest who sends too long a text gets 400, not
    /// 403.
    /// </summary>
    public IResult SetStatus(Caller caller, string id, string status) => InLobby(caller, id, lobby =>
        status.Length > MaxTextLength ? BadRequest() : AsOwner(caller, lobby, () => lobby.Status = status));

    public IResult CreateRoom(Caller caller, PostDataCreateRoom body) => InLobby(caller, body.Id, lobby =>
    {
        if (lobby.Owner != caller.Member)
            return Forbidden;
        // A repeated request needs a valid end too, but a room that is already open keeps the end
        // it has; SetEnd changes it.
        if (ParseEnd(body.EndAt) is not { } endAt)
            return BadRequest();

        // A repeated request, whose first answer was lost, finds its room open.
        var room = lobby.Room ?? registry.AddRoom(lobby, endAt);
        // With owner A, guests B and C and a request naming B, A and B are seated and C is left
        // out. A second request naming only C seats C as well and leaves B in place, so repeating
        // can add members but never removes one.
        foreach (var seat in lobby.Seats)
        {
            if (seat.Member == lobby.Owner || body.MemberIds.Contains(seat.Member))
            {
                room.LeftOut.Remove(seat.Member);
                room.Admit(seat.Member, seat.Name, registry.Now);
            }
            else if (!room.Has(seat.Member))
            {
                // EnterLobby reads this set to keep the member out of the room, and GetRoom to
                // refuse them.
                room.LeftOut.Add(seat.Member);
            }
        }
        return Describe(caller, room);
    });

    /// <summary>Someone about to enter the lobby may look; a member of the lobby who was left out of the room may not.</summary>
    public IResult GetRoom(Caller caller, string id) => InRoom(id, room =>
        room.LeftOut.Contains(caller.Member) || (room.Lobby.Has(caller.Member) && !room.Has(caller.Member))
            ? Forbidden
            : Describe(caller, room));

    public IResult DeleteRoom(Caller caller, string id) => InRoom(id, room => Dissolve(caller, room));

    public IResult TouchRoomMember(Caller caller, string id, string member) => InRoom(id, room => Touch(caller, room, member));

    public IResult DeleteRoomMember(Caller caller, string id, string member) => InRoom(id, room => Remove(caller, room, member));

    public IResult SetEnd(Caller caller, string id, string text) =>
        InRoom(id, room => ParseEnd(text) is { } endAt ? AsOwner(caller, room, () => room.EndAt = endAt) : BadRequest());

    /// <summary>Only for oneself: a public id must not lead to a room number.</summary>
    public IResult Search(Caller caller, PostDataSearchByZorpId body) =>
        body.Type != LobbyWire.SearchByMember ? BadRequest()
        : body.Zorpid != caller.Member ? Forbidden
        : Answer(new ResponseDataSearch(
            [.. registry.Rooms.Values.Where(room => room.Has(caller.Member)).Select(room => room.Describe())],
            [.. registry.Lobbies.Values.Where(lobby => lobby.Has(caller.Member)).Select(lobby => lobby.Describe())]));

    static IResult Answer<T>(T body) => Json(body, Wire.Json);

    /// <summary>
    /// Whoever is not the owner gets 403 before the change runs, so it needs no check of its own.
    /// </summary>
    static IResult AsOwner(Caller caller, Gathering gathering, Action change)
    {
        if (caller.Member != gathering.Owner)
            return Forbidden;
        change();
        return Ok();
    }

    IResult InLobby(Caller caller, string id, Func<OpenLobby, IResult> operation)
    {
        var lobby = registry.Lobbies.GetValueOrDefault(id);
        // Tested before the caller learns whether the number exists. After 10 misses by one member
        // within five minutes, the next request gets 429 even if its number is right. Those seated
        // in the lobby pass regardless.
        if (lobby?.Has(caller.Member) != true && !guesses.Allows(caller, registry.Now))
            return StatusCode(StatusCodes.Status429TooManyRequests);
        if (lobby is not null)
            return operation(lobby);
        // Only a number without a lobby counts as a miss; a refusal inside an existing lobby does
        // not.
        guesses.NoteMiss(caller, registry.Now);
        return NotFound();
    }

    IResult InRoom(string id, Func<OpenRoom, IResult> operation) =>
        registry.Rooms.TryGetValue(id, out var room) ? operation(room) : NotFound();

    /// <summary>
    /// Dissolving a lobby takes its room along; dissolving a room leaves the lobby open for
    /// another.
    /// </summary>
    IResult Dissolve(Caller caller, Gathering gathering) => AsOwner(caller, gathering, () => registry.Dissolve(gathering));

    IResult Touch(Caller caller, Gathering gathering, string member)
    {
        // Not even the owner may do this for a guest, whose silence has to show. The registry's
        // sweep reads the times of lobby seats only, so touching a room seat does not keep the
        // lobby seat.
        if (member != caller.Member)
            return Forbidden;
        if (gathering.SeatOf(member) is not { } seat)
            return NotFound();
        seat.AccessedAt = registry.Now;
        return Ok();
    }

    IResult Remove(Caller caller, Gathering gathering, string member)
    {
        if (caller.Member != member && caller.Member != gathering.Owner)
            return Forbidden;
        if (!gathering.Has(member))
            return NotFound();
        // Only someone sent away is marked. A member who leaves the room unasked can come back by
        // entering the lobby again.
        if (gathering is OpenRoom room && caller.Member != member)
            room.LeftOut.Add(member);
        // Removing the owner dissolves the whole gathering, and removing a member from a lobby
        // takes them out of its room too.
        registry.Remove(gathering, member);
        return Ok();
    }

    /// <summary>
    /// Only someone seated in the room gets the relay's address and tokens; for others the server
    /// part is null. The address repeats the host name the caller used, since that name is known to
    /// reach this machine from where they are.
    /// </summary>
    IResult Describe(Caller caller, OpenRoom room)
    {
        var tokens = registry.Relay.Tokens;
        return Answer(room.Describe(room.Has(caller.Member)
            ? new ResponseDataServer(
                $"{caller.Host}:{relayHost.Port}",
                tokens.IssueLoginToken(caller.Member),
                room.Id,
                tokens.IssueRoomToken(room.Id, caller.Member))
            : null));
    }

    /// <summary>
    /// Limits only how far ahead the end lies, counted from now and not from the room's creation:
    /// at 12:00, tomorrow 12:00 passes and 12:01 does not. Subtracting DateTime values ignores
    /// their kind, so the parsed end must be in UTC.
    /// </summary>
    DateTimeOffset? ParseEnd(string text) =>
        LobbyTime.TryParseRequested(text, out var end) && end - registry.Now.UtcDateTime <= MaxRoomTime
            ? new DateTimeOffset(end)
            : null;
}
