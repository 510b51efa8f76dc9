namespace Cantoria.Media;

/// <summary>
/// The picture's segments, fetched a little ahead. The latest are kept, so a looping background is fetched once.
/// </summary>
sealed class PictureSegments(MediaPlaylist playlist, double frameRate, StreamDownloader downloader, BackgroundWork work)
{
    const int Ahead = 3, Kept = 16;

    readonly OrderedDictionary<Uri, Task<byte[]>> downloads = [];

    public MediaPlaylist Playlist => playlist;
    public double FrameRate => frameRate;
    public int FrameCount { get; } = (int)Math.Round(playlist.Duration * frameRate);

    public int FrameAt(double seconds) => Math.Clamp((int)(seconds * frameRate), 0, Math.Max(FrameCount - 1, 0));

    public async Task<byte[]> GetAsync(int index)
    {
        var segment = await Fetch(index);

        // Less at the very start, when the service may share its machine with the decoding of the first picture.
        var ahead = Enumerable.Range(index + 1, Math.Min(Math.Min(Ahead, index + 1), playlist.Segments.Count - index - 1));
        work.Run(_ => Task.WhenAll(ahead.Select(Fetch)));
        return segment;
    }

    Task<byte[]> Fetch(int index)
    {
        var address = playlist.Segments[index].Address;
        lock (downloads)
        {
            if (downloads.TryGetValue(address, out var download))
                return download;
            if (downloads.Count == Kept)
                downloads.RemoveAt(0);
            return downloads[address] = downloader.GetSegmentAsync(address, work.Lifetime);
        }
    }
}
