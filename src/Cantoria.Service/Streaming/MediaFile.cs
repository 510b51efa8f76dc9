namespace Cantoria.Service.Streaming;

/// <summary>A song's audio or video as it is on disk now. A file that has changed is another one.</summary>
sealed record MediaFile(string Path, long Size, long ChangedTicks)
{
    public static MediaFile At(string path)
    {
        var file = new FileInfo(path);
        return new(file.FullName, file.Length, file.LastWriteTimeUtc.Ticks);
    }
}
