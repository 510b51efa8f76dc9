namespace Cantoria.Contracts;

/// <summary>Opens a room for members of the lobby <paramref name="Id"/>.</summary>
public sealed record PostDataCreateRoom(string Id, IReadOnlyList<string> MemberIds, string EndAt);
