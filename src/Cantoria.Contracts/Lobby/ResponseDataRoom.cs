namespace Cantoria.Contracts;

/// <summary>An open room. Only its members are told the server.</summary>
public sealed record ResponseDataRoom(string? EndAt = "", ResponseDataServer? Server = null) : ResponseDataGroup;
