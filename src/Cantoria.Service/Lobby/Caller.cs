namespace Cantoria.Service.Lobby;

/// <summary>Who sent a request with a valid token, from which address, and by which name they reach this machine.</summary>
sealed record Caller(string Member, string Address, string Host);
