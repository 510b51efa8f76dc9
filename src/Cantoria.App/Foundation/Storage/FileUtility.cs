using System.Diagnostics.CodeAnalysis;
using System.Security;

namespace TolvSmph;

/// <summary>File operations that log a failure and answer false instead of throwing.</summary>
public static class FileUtility
{
    public static bool ReadFileAllBytes(string path, [NotNullWhen(true)] out byte[]? bytes)
    {
        byte[]? read = null;
        Try(() => read = File.ReadAllBytes(path));
        bytes = read;
        return bytes is not null;
    }

    /// <summary>The length of the file, or -1 when it cannot be told.</summary>
    public static long SizeOf(string path)
    {
        long size = -1;
        Try(() => size = new FileInfo(path).Length);
        return size;
    }

    /// <summary>The file is its owner's alone, and holds either all of the old bytes or all of the new.</summary>
    public static bool WriteFileAllBytes(string path, byte[] bytes) => Try(() => AtomicFile.Write(path, bytes));

    public static bool DeleteFile(string path) => Try(() => File.Delete(path));

    public static bool MoveFile(string source, string target)
    {
        var both = $"Source: {source}, Target: {target}. ";
        if (File.Exists(source) && !File.Exists(target))
            return Try(() => File.Move(source, target), $"Failed to move file. {both}");

        var reason = File.Exists(source) ? "Target file already exist" : "Source file doesn't exist";
        Log.Error($"Failed to move file. {reason}. {both}");
        return false;
    }

    internal static bool Try(Action operation, string context = "")
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
                                      or SecurityException)
        {
            Log.Error(context + e);
            return false;
        }
    }
}
