namespace Cantoria.Contracts;

/// <summary>A member's public id and nickname.</summary>
public sealed record ResponseDataMemberParticipant(string Zorpid, string? Name = "");
