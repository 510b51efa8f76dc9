using System.Net;
using Cantoria.Realtime;

namespace Cantoria.Service.Lobby;

/// <summary>Lobbies, rooms and the relay that carries their voice, pictures and data.</summary>
sealed class LobbyFeature : IServiceFeature
{
    public void AddServices(IServiceCollection services) => services
        .AddSingleton<LobbyRegistry>()
        .AddSingleton<LobbyGate>()
        .AddSingleton<LobbyOperations>()
        .AddSingleton(services => services.GetRequiredService<LobbyRegistry>().Relay)
        .AddSingleton(StartRelay);

    public void Map(WebApplication app)
    {
        var gate = app.Services.GetRequiredService<LobbyGate>();
        var lobby = app.Services.GetRequiredService<LobbyOperations>();
        var routes = app.MapGroup(LobbyWire.BasePath);
        routes.MapGet("Authentication", gate.IssueTokenAsync);
        routes.MapPost("Lobbies", gate.Guard<PostDataMember>(lobby.CreateLobby));
        routes.MapPost("Lobbies/{id}", gate.Guard<PostDataMember>(lobby.EnterLobby));
        routes.MapGet("Lobbies/{id}", gate.Guard(lobby.GetLobby));
        routes.MapDelete("Lobbies/{id}", gate.Guard(lobby.DeleteLobby));
        routes.MapPost("Lobbies/{id}/Status", gate.Guard<string>(lobby.SetStatus));
        routes.MapPost("Lobbies/{id}/{member}", gate.GuardMember(lobby.TouchLobbyMember));
        routes.MapDelete("Lobbies/{id}/{member}", gate.GuardMember(lobby.DeleteLobbyMember));
        routes.MapPost("Rooms", gate.Guard<PostDataCreateRoom>(lobby.CreateRoom));
        routes.MapGet("Rooms/{id}", gate.Guard(lobby.GetRoom));
        routes.MapDelete("Rooms/{id}", gate.Guard(lobby.DeleteRoom));
        routes.MapPost("Rooms/{id}/EndAt", gate.Guard<string>(lobby.SetEnd));
        routes.MapPost("Rooms/{id}/{member}", gate.GuardMember(lobby.TouchRoomMember));
        routes.MapDelete("Rooms/{id}/{member}", gate.GuardMember(lobby.DeleteRoomMember));
        routes.MapPost("Search", gate.Guard<PostDataSearchByZorpId>(lobby.Search));
    }

    /// <summary>
    /// The relay is reachable from where the service is: on loopback alone unless an address says otherwise. It takes the
    /// web port's number, so that one port number is opened for both; a service on port 0, such as the app's own, takes any.
    /// </summary>
    static UdpRelayHost StartRelay(IServiceProvider services)
    {
        var options = services.GetRequiredService<ServiceOptions>();
        var widest = options.Urls.Select(BindingAddress.Parse).Select(url => (Address: AddressOf(url.Host), url.Port))
            .MinBy(listening => IPAddress.IsLoopback(listening.Address));
        int port = options.RelayPort ?? widest.Port;
        var log = services.GetRequiredService<ILogger<UdpRelayHost>>();
        return new UdpRelayHost(services.GetRequiredService<Relay>(), widest.Address, port, log);
    }

    static IPAddress AddressOf(string host) =>
        IPAddress.TryParse(host, out var address) ? address : host == "localhost" ? IPAddress.Loopback : IPAddress.Any;
}
