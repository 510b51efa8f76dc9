namespace Grisk;

/// <summary>Counts the holders of a media library: the first one starts it and the last one stops it.</summary>
public sealed class LibraryCount(string library, string? surplusError = null)
{
    public int Count { get; private set; }

    public bool IsHeld => Count > 0;

    /// <summary>True for the first holder.</summary>
    public bool Acquire() => ++Count == 1;

    /// <summary>True for the last holder.</summary>
    public bool Release()
    {
        if (--Count < 0)
            Log.Error(surplusError ?? $"{library} was finalized more often than it was initialized.");
        return Count == 0;
    }
}
