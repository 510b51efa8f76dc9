namespace Cantoria.Service;

/// <summary>What a handler returns: an answer, or a status in place of one.</summary>
public readonly record struct Reply<TAnswer>(ApiStatus Status, TAnswer? Answer)
    where TAnswer : class
{
    public static implicit operator Reply<TAnswer>(TAnswer answer) => new(ApiStatus.Success, answer);

    public static implicit operator Reply<TAnswer>(ApiStatus refusal) => new(refusal, null);
}
