namespace Cantoria.Engine;

/// <summary>Where the app keeps the user's data, what can be made again, and its own read-only files.</summary>
public sealed record AppPaths(string Data, string Cache, string Assets)
{
    /// <summary>The assets folder beside the program or above it, as in a checkout.</summary>
    public static string BundledAssets { get; } = FindAssets();

    /// <summary>Creates a data folder, with the cache inside it, that only its owner may enter.</summary>
    public static AppPaths CreateIn(string dataFolder)
    {
        var data = Path.GetFullPath(dataFolder);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(data);
        else
            Directory.CreateDirectory(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new AppPaths(data, Directory.CreateDirectory(Path.Combine(data, "cache")).FullName, BundledAssets);
    }

    static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "assets") is var assets && Directory.Exists(assets))
                return assets;
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
