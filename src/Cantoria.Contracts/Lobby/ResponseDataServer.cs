namespace Cantoria.Contracts;

/// <summary>Where a room's relay is, with the tokens that let one member in.</summary>
public sealed record ResponseDataServer(string Endpoint, string LoginToken, string RoomUri, string RoomToken);
