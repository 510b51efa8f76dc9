namespace Cantoria.Service.Catalogue;

/// <summary>Keeps the media names of a song file, which anyone may have written, inside the song's folder.</summary>
static class MediaPath
{
    static readonly char[] Separators = ['/', '\\'];

    /// <summary>Judges the name alone, alike on every system.</summary>
    public static bool StaysInside(string name) =>
        !Separators.Contains(name[0])
        && name is not [_, ':', ..]
        && !name.Contains("://")
        && !name.Any(char.IsControl)
        && !name.Split(Separators).Contains("..");

    /// <summary>The full path of the file; null when it is missing, is no file with content, or a link leads out of the folder.</summary>
    public static string? Find(string folder, string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return Find(root, root, name, linksLeft: 8) is { } path && HasContent(new FileInfo(path)) ? path : null;
    }

    /// <summary>
    /// Whether this is a file with something in it. A pipe or a device also counts as a file, but has a size of 0, and
    /// whoever opens it may wait for ever.
    /// </summary>
    public static bool HasContent(FileInfo file) => file is { Exists: true, Length: > 0 };

    static string? Find(string root, string path, string name, int linksLeft)
    {
        foreach (var step in name.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == ".")
                continue;
            if (step == ".." || Entry(path, step) is not { } entry)
                return null;
            if (new FileInfo(entry).LinkTarget is not { } target)
                path = entry;
            else if (linksLeft > 0
                && Find(root, root, Path.GetRelativePath(root, Path.Combine(path, target)), linksLeft - 1) is { } linked)
                path = linked;
            else
                return null;
        }
        return path;
    }

    // Songs are often put together on a system that ignores the case of file names.
    static string? Entry(string folder, string name)
    {
        var exact = Path.Join(folder, name);
        if (Path.Exists(exact))
            return exact;
        return Directory.Exists(folder)
            ? Directory.EnumerateFileSystemEntries(folder)
                .FirstOrDefault(entry => Path.GetFileName(entry).Equals(name, StringComparison.OrdinalIgnoreCase))
            : null;
    }
}
