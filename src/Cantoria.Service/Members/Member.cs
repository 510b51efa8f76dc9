namespace Cantoria.Service.Members;

/// <summary>A member. <c>PublicId</c> has the form of a user id but opens nothing, so other people may see it.</summary>
public sealed record Member(long Id, string PublicId, string Nickname, string Birthdate, long SexCode, string DivCode);
