namespace Cantoria.Testing;

/// <summary>The app's own files, for the tests of a project that does not know where the app keeps them.</summary>
public static class TestAssets
{
    /// <summary>The nearest folder named assets above the running tests: the build's copy, or the checkout's.</summary>
    public static string Folder { get; } = Nearest(new DirectoryInfo(AppContext.BaseDirectory));

    static string Nearest(DirectoryInfo? start) => start is null
        ? throw new DirectoryNotFoundException("There is no assets folder above the tests.")
        : start.EnumerateDirectories("assets").FirstOrDefault()?.FullName ?? Nearest(start.Parent);
}
