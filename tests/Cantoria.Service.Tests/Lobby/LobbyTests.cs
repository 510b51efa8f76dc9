/*
 * Plays lobby owners, guests and strangers against the HTTP API of lobbies and rooms and checks
 * who may do what, and for how long. NewVisitor registers a member and trades the member's token
 * for a lobby token; NewLobby, NewGuest and OpenRoom build on visitors to set the scene. A Visitor
 * then calls a route through Status when the code matters, or Ask when the answer is needed.
 * Lobbies and rooms are passed around as relative paths such as Lobbies/123456, whose last six
 * characters are the lobby's number. Time is moved by hand through service.Time, so expiry needs
 * no waiting.
 */
using System.Net;
using System.Net.Http.Json;
using Cantoria.Realtime;
using Cantoria.Service.Lobby;
using static System.Net.HttpStatusCode;

namespace Cantoria.Service.Tests;

public sealed class LobbyTests : IDisposable
{
    readonly TestService service = new();

    string InAnHour => LobbyTime.FormatRequested(service.Time.GetUtcNow().UtcDateTime.AddHours(1).AddMilliseconds(500));

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task ATokenIsGivenOnlyForTheMembersOwnIdAndTokenAndExpires()
    {
        var (ann, bob) = (service.Register(), service.Register());
        // The pairs are another member's token, the private user id in place of the public one,
        // and an empty token.
        foreach (var (id, token) in new[] { (ann.PublicId, bob.AuthToken), (ann.UserId, ann.AuthToken), (ann.PublicId, "") })
            Assert.Equal(Unauthorized, (await service.Http.GetAsync(AuthenticationPath(id, token))).StatusCode);

        var visitor = await NewVisitor();
        // The member's own token is no lobby token, hence 401. With the right one the request
        // passes the gate and fails just because lobby 1 does not exist.
        Assert.Equal(Unauthorized, await (visitor with { Token = ann.AuthToken }).Status("GET", "Lobbies/1"));
        Assert.Equal(NotFound, await visitor.Status("GET", "Lobbies/1"));
        service.Time.Advance(LobbyGate.TokenLifetime + TimeSpan.FromSeconds(1));
        var refusal = await visitor.Send("GET", "Lobbies/1");
        // The Date header follows the test clock. It carries whole seconds, so the comparison
        // holds because the clock stands on one.
        Assert.Equal((Unauthorized, service.Time.GetUtcNow()), (refusal.StatusCode, refusal.Headers.Date));
    }

    [Fact]
    public async Task OnlyThreeOfManyRacingGuestsGetIn()
    {
        var (owner, lobby) = await NewLobby();
        var guests = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => NewVisitor()));

        var outcomes = await Task.WhenAll(
            guests.Select(guest => Task.Run(() => guest.Status("POST", lobby, new PostDataMember("客")))));

        Assert.Matches(@"^Lobbies/\d{6}$", lobby);
        // A lobby holds four: the owner and three guests. The other five of the eight get 400.
        Assert.Equal((3, 5), (outcomes.Count(status => status == OK), outcomes.Count(status => status == BadRequest)));
        Assert.Equal(4, (await owner.Ask<ResponseDataLobby>("POST", lobby, new PostDataMember("主"))).Members!.Count);
    }

    [Fact]
    public async Task GuestsAndStrangersMayNotDoWhatIsTheOwners()
    {
        var (owner, lobby) = await NewLobby();
        var (guest, other, stranger) = (await NewGuest(lobby), await NewGuest(lobby), await NewVisitor());
        string room = await OpenRoom(owner, lobby, guest, other);
        (string Method, string Path, object? Body)[] requests =
        [
            ("POST", $"{lobby}/Status", "timeup"),
            ("POST", "Rooms", new PostDataCreateRoom(lobby[^6..], [], InAnHour)),
            ("POST", $"{room}/EndAt", InAnHour),
            ("DELETE", $"{room}/{other.Id}", null),
            ("DELETE", $"{lobby}/{other.Id}", null),
            ("POST", $"{room}/{owner.Id}", null),
            ("POST", $"{lobby}/{owner.Id}", null),
            ("POST", "Search", new PostDataSearchByZorpId("by_zorpid", owner.Id)),
            ("DELETE", room, null),
            ("DELETE", lobby, null),
        ];

        // Guest and stranger try each request before the owner does, since the owner's call
        // succeeds and changes the state. For the same reason the deletion of room and lobby
        // stands last in the list.
        foreach (var (method, path, body) in requests)
        {
            Assert.Equal((path, Forbidden), (path, await guest.Status(method, path, body)));
            Assert.Equal((path, Forbidden), (path, await stranger.Status(method, path, body)));
            Assert.Equal((path, OK), (path, await owner.Status(method, path, body)));
        }
        Assert.Equal(NotFound, await guest.Status("GET", lobby));
    }

    [Fact]
    public async Task ALateJoinerSeesTheRoomGetsTokensOnEnteringAndLosesTheSeatWhenRemoved()
    {
        // leftOut is in the lobby before the room opens but is not invited to it; late has not
        // entered the lobby yet.
        var (owner, lobby) = await NewLobby();
        var (leftOut, late) = (await NewGuest(lobby), await NewVisitor());
        string room = await OpenRoom(owner, lobby);

        var seen = await late.Ask<ResponseDataRoom>("GET", room);
        // Before entering the lobby a visitor sees the room but no server, and so none of the
        // tokens.
        Assert.Equal((null, "2026-05-15T13:00:00Z"), (seen.Server, seen.EndAt));
        Assert.Equal(Forbidden, await leftOut.Status("GET", room));

        await late.Send("POST", lobby, new PostDataMember("遅刻"));
        var server = (await late.Ask<ResponseDataRoom>("GET", room)).Server!;
        using var client = new RealtimeClient(new UdpConnector());
        bool isRefused = false;
        client.LoggedIn += () => client.EnterRoom(server.RoomUri, server.RoomToken);
        // After removal the client tries to return with the token it already has, which is how the
        // refusal awaited below comes about.
        client.Left += () => client.EnterRoom(server.RoomUri, server.RoomToken);
        client.EntryRefused += () => isRefused = true;
        client.Login(server.Endpoint, server.LoginToken);
        PollUntil(client, () => client.Self?.Name == late.Id);

        await owner.Send("DELETE", $"{lobby}/{late.Id}");
        PollUntil(client, () => isRefused);
    }

    [Fact]
    public async Task WhomTheOwnerLeftOutStaysOutOfTheRunningRoom()
    {
        var (owner, lobby) = await NewLobby();
        var (leftOut, sentAway) = (await NewGuest(lobby), await NewGuest(lobby));
        string room = await OpenRoom(owner, lobby, sentAway);
        Assert.Equal(OK, await owner.Status("DELETE", $"{room}/{sentAway.Id}"));

        foreach (var outsider in new[] { leftOut, sentAway })
        {
            // Both may enter the lobby again, but that does not open the room to them.
            Assert.Equal(OK, await outsider.Status("POST", lobby, new PostDataMember("客")));
            Assert.Equal(Forbidden, await outsider.Status("GET", room));

            // Nor by leaving the lobby and entering it afresh.
            Assert.Equal(OK, await outsider.Status("DELETE", $"{lobby}/{outsider.Id}"));
            Assert.Equal(OK, await outsider.Status("POST", lobby, new PostDataMember("客")));
            Assert.Equal(Forbidden, await outsider.Status("GET", room));
        }

        // The number is the invitation for whoever is new.
        var late = await NewGuest(lobby);
        Assert.NotNull((await late.Ask<ResponseDataRoom>("GET", room)).Server);
        // The owner is seated without being named in OpenRoom, and neither outsider has left a
        // trace.
        var seated = (await owner.Ask<ResponseDataRoom>("GET", room)).Members!.Select(member => member!.Participant.Zorpid);
        Assert.Equal([owner.Id, late.Id], seated);
    }

    [Fact]
    public async Task GuessingNumbersIsHeldOffForAWhileButTheOwnLobbyStaysReachable()
    {
        var (_, target) = await NewLobby();
        var (guesser, own) = await NewLobby();
        // Guesses such as Lobbies/0 are shorter than the six digits of a real number, so they
        // miss. GET and DELETE alternate to show that misses of both kinds add up.
        for (int guess = 0; guess < GuessLimit.MaxMissesPerMember; guess++)
            Assert.Equal(NotFound, await guesser.Status(guess % 2 == 0 ? "GET" : "DELETE", $"Lobbies/{guess}"));

        // Once the limit is reached even a correct number is refused, except for the guesser's own
        // lobby.
        Assert.Equal(TooManyRequests, await guesser.Status("GET", target));
        Assert.Equal(OK, await guesser.Status("GET", own));
        service.Time.Advance(GuessLimit.Window);
        Assert.Equal(OK, await guesser.Status("GET", target));
    }

    [Fact]
    public async Task SilentGuestsAndDeadLobbiesAreDropped()
    {
        var (owner, lobby) = await NewLobby();
        string room = await OpenRoom(owner, lobby, await NewGuest(lobby));

        // The owner has been silent just as long but keeps the seat, and the lobby outlives the
        // guest.
        service.Time.Advance(LobbyRegistry.GuestPatience + TimeSpan.FromSeconds(1));
        Assert.Equal(owner.Id, Assert.Single((await owner.Ask<ResponseDataRoom>("GET", room)).Members!)!.Participant.Zorpid);

        // Counted from the owner's last request above, after which lobby and room go together. A
        // 404 and not a 401 shows that the token itself is still valid.
        service.Time.Advance(LobbyRegistry.LobbyPatience);
        Assert.Equal((NotFound, NotFound), (await owner.Status("GET", lobby), await owner.Status("GET", room)));
    }

    [Fact]
    public async Task SenselessBodiesAreRefused()
    {
        var (owner, lobby) = await NewLobby();
        (string Path, object? Body)[] requests =
        [
            ("Lobbies", null),
            ("Lobbies", new { name = (string?)null }),
            ("Lobbies", new PostDataMember(new string('a', 1000))),
            ($"{lobby}/Status", 5),
            ("Rooms", new PostDataCreateRoom(lobby[^6..], [], "tomorrow")),
            ("Rooms", new PostDataCreateRoom(lobby[^6..], [], "9999-12-31T23:59:59Z")),
        ];
        foreach (var (path, body) in requests)
            Assert.Equal((body, BadRequest), (body, await owner.Status("POST", path, body)));
    }

    [Fact]
    public async Task NullWrongTypedAndHostileInputsOnEveryRouteAreRefusedWithoutAFault()
    {
        var (owner, lobby) = await NewLobby();
        string room = await OpenRoom(owner, lobby, await NewGuest(lobby));
        // The real numbers come first, so that hostile bodies also reach an existing lobby and
        // room; room[6..] cuts off "Rooms/".
        string[] ids = [lobby[^6..], room[6..], "", "..", "%2e%2e%2f", "%00", "' OR ''='", new string('9', 2000)];
        string?[] bodies =
        [
            null, "", "null", "5", "[]", "{}", "\"x\"", """{"name":null}""", """{"name":5}""", """{"name":[]}""",
            """{"id":null,"memberIds":null,"endAt":null}""", """{"id":5,"memberIds":[null,5],"endAt":{}}""",
            """{"type":null,"zorpid":null}""", """{"type":"by_zorpid","zorpid":{}}""", "\"\\u0000\"",
        ];
        (string Method, string Path)[] routes =
        [
            ("POST", "Lobbies"), ("POST", "Lobbies/{id}"), ("GET", "Lobbies/{id}"), ("POST", "Lobbies/{id}/Status"),
            ("POST", "Lobbies/{id}/{id}"), ("POST", "Rooms"), ("GET", "Rooms/{id}"), ("POST", "Rooms/{id}/EndAt"),
            ("POST", "Rooms/{id}/{id}"), ("POST", "Search"), ("DELETE", "Lobbies/{id}/{id}"), ("DELETE", "Rooms/{id}/{id}"),
            ("DELETE", "Rooms/{id}"), ("DELETE", "Lobbies/{id}"),
        ];
        List<string> faults = [];
        // The routes that delete stand last, so they cannot take the lobby and the room away from
        // the others.
        foreach (var (method, route) in routes)
        {
            foreach (string id in ids)
            {
                foreach (string? body in method == "POST" ? bodies : [null])
                {
                    // Both {id} places of a route get the same value. The body is sent as written,
                    // so raw text such as the empty string arrives unchanged.
                    var request = new HttpRequestMessage(new HttpMethod(method), LobbyWire.BasePath + route.Replace("{id}", id))
                    {
                        Headers = { Authorization = new("Bearer", owner.Token) },
                        Content = body is null ? null : new StringContent(body, null, "application/json"),
                    };
                    using var response = await service.Http.SendAsync(request);
                    if ((int)response.StatusCode >= 500)
                        faults.Add($"{method} {route} {id[..Math.Min(id.Length, 20)]} {body}: {(int)response.StatusCode}");
                }
            }
        }
        // Authentication takes its input from the query and is called without a bearer token, so
        // it is tried apart.
        foreach (string query in new[] { "", "?zorpid=", "?zorpid=%00&authToken=%00", "?authToken=" + new string('a', 5000) })
        {
            using var response = await service.Http.GetAsync(LobbyWire.BasePath + "Authentication" + query);
            if ((int)response.StatusCode >= 500)
                faults.Add($"Authentication {query}: {(int)response.StatusCode}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    static string AuthenticationPath(string id, string token) =>
        $"{LobbyWire.BasePath}Authentication?zorpid={id}&authToken={token}";

    /// <summary>
    /// Poll has to be called for the client to move on, so this calls it again until the condition
    /// holds. The limit of 60 seconds is real time and not that of service.Time.
    /// </summary>
    static void PollUntil(RealtimeClient client, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        client.Poll();
        return condition();
    }, TimeSpan.FromSeconds(60)));

    async Task<Visitor> NewVisitor()
    {
        var member = service.Register();
        var answer = await service.Http.GetFromJsonAsync<GetTokenResponseData>(
            AuthenticationPath(member.PublicId, member.AuthToken));
        return new Visitor(service.Http, member.PublicId, answer!.Token);
    }

    async Task<(Visitor Owner, string Path)> NewLobby()
    {
        var owner = await NewVisitor();
        return (owner, "Lobbies/" + (await owner.Ask<ResponseDataLobby>("POST", "Lobbies", new PostDataMember("主"))).Id);
    }

    /// <summary>
    /// Ask throws if the entry is refused, so a guest returned from here is in the lobby.
    /// </summary>
    async Task<Visitor> NewGuest(string lobby)
    {
        var guest = await NewVisitor();
        await guest.Ask<ResponseDataLobby>("POST", lobby, new PostDataMember("客"));
        return guest;
    }

    /// <summary>
    /// The guests' ids form the list of those admitted at once; the owner need not be in it.
    /// </summary>
    async Task<string> OpenRoom(Visitor owner, string lobby, params Visitor[] guests)
    {
        var body = new PostDataCreateRoom(lobby[^6..], [.. guests.Select(guest => guest.Id)], InAnHour);
        return "Rooms/" + (await owner.Ask<ResponseDataRoom>("POST", "Rooms", body)).Id;
    }

    sealed record Visitor(HttpClient Http, string Id, string Token)
    {
        /// <summary>
        /// A request message cannot be sent twice, so each call builds a new one.
        /// </summary>
        public Task<HttpResponseMessage> Send(string method, string path, object? body = null) =>
            Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), LobbyWire.BasePath + path)
            {
                Headers = { Authorization = new("Bearer", Token) },
                Content = body is null ? null : JsonContent.Create(body),
            });

        public async Task<HttpStatusCode> Status(string method, string path, object? body = null) =>
            (await Send(method, path, body)).StatusCode;

        /// <summary>
        /// Throws on any status outside 200 to 299, so a test that expects a refusal has to use
        /// Status or Send.
        /// </summary>
        public async Task<T> Ask<T>(string method, string path, object? body = null) =>
            (await (await Send(method, path, body)).EnsureSuccessStatusCode().Content.ReadFromJsonAsync<T>())!;
    }
}
