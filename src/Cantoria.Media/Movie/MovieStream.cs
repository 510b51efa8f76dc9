using Cantoria.Contracts;
using Cantoria.Ffmpeg;

namespace Cantoria.Media;

/// <summary>A song's movie as it arrives from the service: downloads and decodes in the background, and is only polled.</summary>
public sealed class MovieStream : IDisposable
{
    /// <summary>The playlist's lengths are rounded, so the sound may be this many seconds shorter than they add up to.</summary>
    const double Shortfall = 0.05;

    readonly BackgroundWork work = new();
    readonly Lock opening = new();
    volatile Parts? content;
    volatile int soundSegmentsRead;

    public MovieStream(StreamDownloader downloader, Uri address, (int Width, int Height) pictureSize)
    {
        Downloader = downloader;
        work.Run(cancel => OpenAsync(address, pictureSize, cancel));
    }

    public sealed record Parts(Captions Captions, SongSound Sound, MoviePictures Pictures, int SoundSegments);

    public StreamDownloader Downloader { get; }

    /// <summary>Null until the playlists and the captions have been read.</summary>
    public Parts? Content => content;

    public StreamException? Failure => work.Failure ?? content?.Pictures.Failure;

    /// <summary>Also the index of the segment being fetched.</summary>
    public int SoundSegmentsRead => soundSegmentsRead;

    public void Dispose()
    {
        work.Dispose();
        lock (opening)
            content?.Pictures.Dispose();
    }

    async Task OpenAsync(Uri address, (int, int) pictureSize, CancellationToken cancel)
    {
        if (!FfmpegProcess.IsInstalled)
            throw new FfmpegMissingException();

        var master = MasterPlaylist.Parse(await Downloader.GetTextAsync(address, cancel), address);
        var captions = await Downloader.GetCaptionsAsync(master.Captions, cancel);
        var soundList = MediaPlaylist.Parse(await Downloader.GetTextAsync(master.Sound, cancel), master.Sound);
        var pictureList = MediaPlaylist.Parse(await Downloader.GetTextAsync(master.Picture, cancel), master.Picture);

        var sound = new SongSound(soundList.Duration);
        lock (opening)
        {
            cancel.ThrowIfCancellationRequested();
            var pictures = new MoviePictures(new(pictureList, master.FrameRate, Downloader, work), pictureSize);
            content = new(captions, sound, pictures, soundList.Segments.Count);
        }

        using var decoder = FfmpegProcess.Start(
            [.. SegmentFeed.InputArguments, .. SongSound.OutputArguments(soundList.LeadIn)], cancel);
        work.Run(_ => decoder.FeedAsync(0, soundList.Segments.Count, ReadSoundAsync, cancel));
        await sound.FillAsync(decoder, Shortfall, cancel);

        async Task<byte[]> ReadSoundAsync(int index)
        {
            var segment = await Downloader.GetSegmentAsync(soundList.Segments[index].Address, cancel);
            soundSegmentsRead = index + 1;
            return segment;
        }
    }
}
