namespace Cantoria.Contracts;

/// <summary>The answer of a request that has nothing to tell but its status.</summary>
public sealed record NoAnswer;
