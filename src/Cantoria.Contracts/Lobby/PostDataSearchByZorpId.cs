namespace Cantoria.Contracts;

/// <summary>Asks where a member is.</summary>
public sealed record PostDataSearchByZorpId(string Type, string Zorpid);
