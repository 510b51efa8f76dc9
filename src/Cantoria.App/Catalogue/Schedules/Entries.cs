namespace TolvSmph;

/// <summary>Reads the entries of an answer, which its binding hands out by index.</summary>
static class Entries
{
    public static T[] Read<T>(uint count, Func<uint, T> entryAt) =>
        [.. Enumerable.Range(0, (int)count).Select(index => entryAt((uint)index))];
}
