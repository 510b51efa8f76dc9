namespace Cantoria.Contracts;

/// <summary>The rooms and lobbies that a member is in.</summary>
public sealed record ResponseDataSearch(
    IReadOnlyList<ResponseDataRoom?>? Rooms = null, IReadOnlyList<ResponseDataLobby?>? Lobbies = null);
