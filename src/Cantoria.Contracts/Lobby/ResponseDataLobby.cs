namespace Cantoria.Contracts;

/// <summary>A lobby, whose id is the room number that people pass on. Its room id is empty while no room is open.</summary>
public sealed record ResponseDataLobby(string? RoomId = "", string? Status = "") : ResponseDataGroup;
