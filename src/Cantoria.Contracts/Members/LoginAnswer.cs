namespace Cantoria.Contracts;

/// <summary>A fresh token, and the id by which other people know the member.</summary>
public sealed record LoginAnswer(string AuthToken, string PublicId, sbyte LinkType);
