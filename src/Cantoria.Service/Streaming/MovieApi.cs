/*
 * Issues signed addresses for each variant of a song and answers the requests that players then
 * make below them. GetAddresses checks the member's streaming token and puts a ticket into each
 * address; the other handlers go through Admit, which checks that ticket against the contents id
 * and finds the song and variant. Sound and captions take their length from the variant's audio.
 * Pictures come from the song's video while it lasts, then, or if it cannot be read, from a
 * looping backdrop. Refusals are thrown, for the caller to turn into status codes.
 */
using Cantoria.Ffmpeg;
using Cantoria.Service.Catalogue;
using Cantoria.Service.Members;

namespace Cantoria.Service.Streaming;

/// <summary>Hands out the addresses of a song's movie, and serves everything below them.</summary>
sealed class MovieApi(
    Accounts accounts, SongCatalogue catalogue, PlayLog plays, StreamTickets tickets, MediaLengths lengths,
    SoundEncoder sounds, PictureEncoder pictures, ILogger<MovieApi> logger)
{
    public const string Root = "stream/{ticket}/{song}";

    public Reply<StreamingUrlAnswer> GetAddresses(PluginParloRequestDataGetMusicStreamingURL request, ApiCall call)
    {
        if (!accounts.HoldsStreamingToken(call.Member, request.m_musicStreamingToken)
            || catalogue.Find(request.m_requestNo) is not { } song)
            return ApiStatus.InvalidParameter;

        // In a room the listeners ask too; the singer is told from them when the telop opens.
        if (request.m_onlineType == 0)
            plays.Record(call.Member.Id, song);
        return new StreamingUrlAnswer(song.ContentsId, [.. song.Summary.Variants.Select(Contents)]);

        PluginParloResponseDataGetMusicStreamingURLContents Contents(SongVariant variant)
        {
            var id = song.ContentsIdOf(variant);
            // The ticket is signed for this contents id, so Admit turns it down when it stands
            // beside another id.
            var root = call.AddressOf($"stream/{tickets.Issue(id)}/{id}");
            return new(id, (byte)variant, $"{root}/{PictureQuality.High.Name}.m3u8", $"{root}/{PictureQuality.Low.Name}.m3u8");
        }
    }

    public Task<IResult> GetMasterAsync(HttpContext http)
    {
        // Called for its check alone, since the playlist depends only on the quality. It throws
        // straight out of this method, not through the returned task.
        Admit(http);
        return Task.FromResult(Playlist(Playlists.Master(Quality(http))));
    }

    public async Task<IResult> GetCaptionsAsync(HttpContext http)
    {
        var (file, _, seconds) = await OpenAsync(http);
        return CaptionWriter.Write(file, seconds).AsResult();
    }

    public async Task<IResult> GetSoundPlaylistAsync(HttpContext http) =>
        Playlist(Playlists.Sound((await OpenAsync(http)).Seconds));

    public async Task<IResult> GetSoundAsync(HttpContext http)
    {
        var (_, audio, seconds) = await OpenAsync(http);
        // SegmentsOf pads the length just as the playlist does, so the indexes accepted here are
        // those that the playlist lists.
        var index = http.SegmentIndex(SoundEncoder.SegmentsOf(seconds));
        return Segment(await sounds.OpenAsync(audio, seconds, index, http.RequestAborted));
    }

    public async Task<IResult> GetPicturePlaylistAsync(HttpContext http)
    {
        var (file, _, seconds) = await OpenAsync(http);
        return Playlist(Playlists.Picture(seconds, await VideoSegmentsAsync(file, http.RequestAborted)));
    }

    public async Task<IResult> GetVideoAsync(HttpContext http)
    {
        var file = Admit(http).Song.Open();
        // Without a readable video the count is 0 and SegmentIndex refuses every index, so Video
        // cannot be null below.
        var index = http.SegmentIndex(await VideoSegmentsAsync(file, http.RequestAborted));
        var video = MediaFile.At(file.Media.Video!);
        try
        {
            return Segment(await pictures.OpenVideoAsync(video, file.VideoGapMs, Quality(http), index, http.RequestAborted));
        }
        catch (FfmpegException failure)
        {
            // A video can have a length and still fail to decode at this place. The player then
            // gets a backdrop segment instead of an error: index 15 becomes loop segment 15 % 12 =
            // 3, the one the playlist would name there.
            ReportUnreadable(video.Path, failure);
            return await LoopAsync(http, index % PictureEncoder.LoopSegments);
        }
    }

    public Task<IResult> GetLoopAsync(HttpContext http) => LoopAsync(http, http.SegmentIndex(PictureEncoder.LoopSegments));

    static PictureQuality Quality(HttpContext http) =>
        PictureQuality.Named(http.RouteText("quality")) ?? throw StreamRequests.NotFound;

    static IResult Playlist(string text) => Results.Text(text, Playlists.ContentType);

    static IResult Segment(Stream segment) => Results.Stream(segment, "video/mp2t");

    (Song Song, SongVariant Variant) Admit(HttpContext http)
    {
        // The ticket is checked before the catalogue is searched, so a caller without a valid one
        // gets 403 whether or not the song exists.
        if (!ulong.TryParse(http.RouteText("song"), out var id) || !tickets.Admits(http.RouteText("ticket"), id))
            throw new BadHttpRequestException("The ticket is forged or has expired.", StatusCodes.Status403Forbidden);
        var song = catalogue.Find(id) ?? throw StreamRequests.NotFound;
        return (song, song.Summary.Variants.First(variant => song.ContentsIdOf(variant) == id));
    }

    async Task<(SongFile File, MediaFile Audio, double Seconds)> OpenAsync(HttpContext http)
    {
        var (song, variant) = Admit(http);
        var file = song.Open();
        var audio = MediaFile.At(file.Media.AudioOf(variant) ?? throw StreamRequests.NotFound);
        return (file, audio, await lengths.SecondsOfAsync(audio, http.RequestAborted));
    }

    /// <summary>
    /// For GetLoopAsync this holds the only ticket check; coming from GetVideoAsync the check runs
    /// a second time.
    /// </summary>
    async Task<IResult> LoopAsync(HttpContext http, int index) =>
        Segment(await pictures.OpenLoopAsync(Backdrop.ForSong(Admit(http).Song.Id), Quality(http), index, http.RequestAborted));

    /// <summary>
    /// Gives 0 for a song without a video or with an unreadable one, which makes the picture
    /// playlist consist of loop segments from its start.
    /// </summary>
    async Task<int> VideoSegmentsAsync(SongFile file, CancellationToken cancel)
    {
        if (file.Media.Video is not { } video)
            return 0;
        try
        {
            return PictureEncoder.SegmentsOf(await lengths.VideoSecondsOfAsync(MediaFile.At(video), cancel), file.VideoGapMs);
        }
        catch (FfmpegException failure)
        {
            ReportUnreadable(video, failure);
            return 0;
        }
    }

    void ReportUnreadable(string video, Exception failure) =>
        logger.LogWarning("{Video} is unreadable, so a backdrop is shown: {Reason}", video, failure.Message);
}
