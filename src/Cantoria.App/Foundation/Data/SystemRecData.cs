using System.Globalization;

namespace TolvSmph;

/// <summary>The index of the recordings that the member kept, oldest first, and the names of their files.</summary>
public sealed partial class SystemRecData
{
    public List<RecItem> AudioItems { get; set; } = [];
    public List<RecItem> VideoItems { get; set; } = [];

    public static string GetDateName() => AppLocalTime.Now.ToString("yyyyMMdd_hhmmss", CultureInfo.InvariantCulture);

    public static string CreateVideoFileName() => CreateFileName(".mov");

    public static string CreateAudioFileName() => CreateFileName(".raw");

    public static string CreatePlaybackExtensionFileName() => CreateFileName(".pbx");

    /// <summary>Empty, which names no file, for anything but a bare file name.</summary>
    public static string CombineTemporaryFilePath(string? name) => Combine(Stage.Get<AppPaths>().Cache, name);

    /// <summary>Clears away the takes that were never saved.</summary>
    public static void DeleteTemporaryFiles()
    {
        foreach (var file in Directory.EnumerateFiles(Stage.Get<AppPaths>().Cache))
            if (Path.GetExtension(file) is ".raw" or ".mov")
                FileUtility.DeleteFile(file);
    }

    /// <summary>Empty, which names no file, for anything but a bare file name.</summary>
    public static string CombinePersistentFilePath(string? name) => Combine(SaveLocation.Current.Folder, name);

    /// <summary>True when the file is gone, or never was there.</summary>
    public static bool DeleteFile(string? path) => !File.Exists(path) || FileUtility.DeleteFile(path);

    /// <summary>Deletes every recording's files. One that cannot be deleted stays listed, and the answer is false.</summary>
    public bool DeleteAllRecData()
    {
        AudioItems.RemoveAll(item => item.DeleteFiles());
        VideoItems.RemoveAll(item => item.DeleteFiles());
        return AudioItems.Count + VideoItems.Count == 0;
    }

    // The name's clock has twelve hours, so the morning and the evening of one day can ask for the same name.
    static string CreateFileName(string extension)
    {
        var stem = GetDateName();
        var name = stem + extension;
        for (var number = 2; File.Exists(CombinePersistentFilePath(name)); number++)
            name = $"{stem}_{number}{extension}";
        return name;
    }

    static string Combine(string folder, string? name) =>
        name is null or "" or "." or ".." || name.AsSpan().ContainsAny("/\\:\0") ? "" : Path.Combine(folder, name);
}
