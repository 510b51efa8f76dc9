namespace Cantoria.Contracts;

/// <summary>The nickname under which a member creates or enters a lobby.</summary>
public sealed record PostDataMember(string Name);
