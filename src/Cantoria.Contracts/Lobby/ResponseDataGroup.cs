namespace Cantoria.Contracts;

/// <summary>What a lobby and a room have in common.</summary>
public abstract record ResponseDataGroup
{
    public required string Id { get; init; }

    /// <summary>The owner's public id.</summary>
    public string? Zorpid { get; init; }

    public IReadOnlyList<ResponseDataMembers?>? Members { get; init; }

    public string? CreatedAt { get; init; }
}
