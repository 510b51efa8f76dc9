namespace Cantoria.Contracts;

/// <summary>A member of a lobby or a room, and when they last said that they are there.</summary>
public sealed record ResponseDataMembers(
    ResponseDataMemberParticipant Participant, string? AccessDate = "", string? Address = "");
