namespace TolvSmph.ServerApi;

public static class Entries
{
    /// <summary>The entries of a finished request, read one by one from its answer.</summary>
    public static IEnumerable<T> Of<T>(short requestNumber, uint count, Func<short, uint, T> getter)
    {
        for (var index = 0u; index < count; index++)
            yield return getter(requestNumber, index);
    }
}
