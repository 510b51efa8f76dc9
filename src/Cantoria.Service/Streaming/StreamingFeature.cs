/*
 * Registers the streaming services and maps the routes of the movie and the telop. The request for
 * addresses goes through MapApi; the GET routes go through the local Get, which has AnswerAsync
 * run the handler and then executes the result. Handlers refuse by throwing, and AnswerAsync turns
 * refusals, cancellations and unusable songs into status codes, while other exceptions pass
 * through.
 */
using Cantoria.Ffmpeg;
using Cantoria.Service.Catalogue;

namespace Cantoria.Service.Streaming;

/// <summary>Songs for singing: as a movie over HLS, and as captions with plain sound for the telop.</summary>
sealed class StreamingFeature : IServiceFeature
{
    /// <summary>
    /// StreamTickets draws its signing key when created, so a second instance would refuse the
    /// first one's tickets. MediaLengths and SegmentCache keep what they know in memory, so
    /// requests must share them too.
    /// </summary>
    public void AddServices(IServiceCollection services) => services
        .AddSingleton<StreamTickets>().AddSingleton<MediaLengths>().AddSingleton<SegmentCache>()
        .AddSingleton<SoundEncoder>().AddSingleton<PictureEncoder>().AddSingleton<MovieApi>().AddSingleton<TelopApi>();

    public void Map(WebApplication app)
    {
        // Only logged: the routes are mapped all the same.
        if (!FfmpegProcess.IsInstalled)
            app.Logger.LogWarning("{Advice}", new FfmpegMissingException().Message);

        var movie = app.Services.GetRequiredService<MovieApi>();
        app.MapApi<PluginParloRequestDataGetMusicStreamingURL, StreamingUrlAnswer>(movie.GetAddresses);
        // These routes must match the relative names in Playlists: high.m3u8 leads to
        // picture/high/index.m3u8, and that to video-0.ts or loop-0.ts beside it.
        Get(MovieApi.Root + "/{quality}.m3u8", movie.GetMasterAsync);
        Get(MovieApi.Root + "/captions.json", movie.GetCaptionsAsync);
        Get(MovieApi.Root + "/sound/index.m3u8", movie.GetSoundPlaylistAsync);
        Get(MovieApi.Root + "/sound/{index}.ts", movie.GetSoundAsync);
        Get(MovieApi.Root + "/picture/{quality}/index.m3u8", movie.GetPicturePlaylistAsync);
        Get(MovieApi.Root + "/picture/{quality}/video-{index}.ts", movie.GetVideoAsync);
        Get(MovieApi.Root + "/picture/{quality}/loop-{index}.ts", movie.GetLoopAsync);

        var telop = app.Services.GetRequiredService<TelopApi>();
        Get(TelopAddress.CaptionsRoute, telop.GetCaptionsAsync);
        Get(TelopAddress.SoundRoute, telop.GetSoundAsync);

        void Get(string route, Func<HttpContext, Task<IResult>> handler) =>
            app.MapGet(route, async http => await (await AnswerAsync(http, handler, app.Logger)).ExecuteAsync(http));
    }

    static async Task<IResult> AnswerAsync(HttpContext http, Func<HttpContext, Task<IResult>> handler, ILogger logger)
    {
        try
        {
            // Awaited here, since returning the task itself would carry its failures past the
            // catch clauses.
            return await handler(http);
        }
        catch (BadHttpRequestException refusal)
        {
            return Results.StatusCode(refusal.StatusCode);
        }
        catch (OperationCanceledException)
        {
            // Comes from a client that has gone, or from SegmentCache stopping its encoders at
            // shutdown.
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
        catch (Exception failure) when (failure is SongFileException or IOException or UnauthorizedAccessException)
        {
            var song = http.Request.RouteValues["song"];
            logger.LogWarning("Song {Song} cannot be streamed: {Reason}", song, failure.Message);
            return Results.StatusCode(failure switch
            {
                SongFileException => StatusCodes.Status404NotFound,
                FfmpegMissingException => StatusCodes.Status503ServiceUnavailable,

                // The song's media is there but no sound or picture can be made of it.
                FfmpegException => StatusCodes.Status415UnsupportedMediaType,
                _ => StatusCodes.Status500InternalServerError,
            });
        }
    }
}
