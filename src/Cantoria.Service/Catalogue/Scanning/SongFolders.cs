namespace Cantoria.Service.Catalogue;

/// <summary>Walks a folder of songs.</summary>
static class SongFolders
{
    // The depth limit ends a loop of links.
    static readonly EnumerationOptions Everywhere = new()
    {
        RecurseSubdirectories = true,
        MaxRecursionDepth = 8,
        MatchCasing = MatchCasing.CaseInsensitive,
    };

    public static IEnumerable<FileInfo> TextFiles(string root) => Directory.Exists(root)
        ? new DirectoryInfo(root).EnumerateFiles("*.txt", Everywhere).OrderBy(file => file.FullName, StringComparer.Ordinal)
        : [];
}
