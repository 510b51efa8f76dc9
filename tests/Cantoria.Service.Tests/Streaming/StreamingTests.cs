/*
 * Tests streaming from the request for an address through to decoded sound and pictures. Addresses
 * asks the service for the first song's movie addresses, and Open hands the low-bitrate one to a
 * MovieStream as a freshly registered member. MovieStream loads in the background, so Until and
 * Eventually poll until the wanted state is reached or two minutes pass. Each test makes its own
 * service, with songs shaped for the case at hand.
 */
using System.Net;
using System.Net.Http.Json;
using Cantoria.Contracts;
using Cantoria.Ffmpeg;
using Cantoria.Media;
using Cantoria.Service.Catalogue;
using Cantoria.Testing;
using Dapper;

namespace Cantoria.Service.Tests.Streaming;

public sealed class StreamingTests
{
    [Fact]
    public async Task AMovieIsOnlyForTheHolderOfAStreamingTokenAndOnlyForAWhile()
    {
        using var service = new TestService([new TestSong { GuideVocal = true }]);
        var (member, other) = (service.Register(), service.Register());
        var song = service.Get<SongCatalogue>().Songs[0];
        // The request is properly signed by one member but carries another's streaming token, so
        // it fails as a bad parameter and not as a login error.
        var borrowed = member.Sign(new PluginParloRequestDataGetMusicStreamingURL(song.RequestNo, other.StreamingToken));
        Assert.Equal(ApiStatus.InvalidParameter, service.Call(borrowed).Status);

        var contents = Addresses(service, member);
        // A song with a guide vocal yields two entries, told apart by m_duet 0 and 1.
        Assert.Equal([0, 1], contents.Select(entry => (int)entry.m_duet));
        var address = contents[0].m_highBitrateUrl;
        Assert.DoesNotContain(member.StreamingToken, address);
        Assert.Contains("RESOLUTION=1280x720", await service.Http.GetStringAsync(address));
        Assert.Contains("RESOLUTION=960x540", await service.Http.GetStringAsync(contents[0].m_lowBitrateUrl));
        // Under a valid address, a piece that does not exist gives 404. Pointing the same address
        // at the other entry's id gives 403, because the permission covers one entry only.
        Assert.Equal(HttpStatusCode.NotFound, await StatusOf(address.Replace("high.m3u8", "sound/2.ts")));
        Assert.Equal(HttpStatusCode.NotFound, await StatusOf(address.Replace("high.m3u8", "picture/high/video-0.ts")));
        Assert.Equal(HttpStatusCode.Forbidden, await StatusOf(address.Replace($"/{song.Id}/", $"/{contents[1].m_contentsId}/")));
        service.Time.Advance(TimeSpan.FromHours(7));
        Assert.Equal(HttpStatusCode.Forbidden, await StatusOf(address));

        async Task<HttpStatusCode> StatusOf(string url) => (await service.Http.GetAsync(url)).StatusCode;
    }

    [Fact]
    public async Task TheTelopChecksTheLoginAndARoomsSongIsCountedForItsSingerAlone()
    {
        using var service = new TestService([new TestSong()]);
        var (solo, singer, listener) = (service.Register(), service.Register(), service.Register());
        var song = service.Get<SongCatalogue>().Songs[0];

        // The singer's user id with someone else's streaming token must be refused, and must not
        // add a play to the count below.
        var impostor = singer with { StreamingToken = solo.StreamingToken };
        Assert.Equal(HttpStatusCode.Unauthorized, (await Open(impostor, "001")).StatusCode);
        // The values after the member are the online flag and the company code. The solo member
        // sings offline; the other two share a room, where 001 counts as the singer and 002 does
        // not.
        foreach (var (member, online, company) in new[] { (solo, 0u, "003"), (singer, 1u, "001"), (listener, 1u, "002") })
        {
            Addresses(service, member, online);
            (await Open(member, company)).EnsureSuccessStatusCode();
        }

        using var db = service.Get<Database>().Open();
        // Comparing the whole list also rules out double counting. Member ids follow the order of
        // registration, so solo comes first.
        Assert.Equal(
            [solo.PublicId, singer.PublicId],
            db.Query<string>("SELECT public_id FROM plays JOIN members ON members.id = member_id ORDER BY member_id"));

        Task<HttpResponseMessage> Open(TestMember member, string company) => service.Http.SendAsync(
            new(HttpMethod.Get, TelopAddress.Captions(song.RequestNo, company))
            {
                Headers = { Authorization = TelopAddress.Credentials(member.UserId, member.StreamingToken) },
            });
    }

    [Fact]
    public async Task CaptionsJoinHeldSyllablesAndBreakLongLinesAtSpaces()
    {
        using var service = new TestService([new TestSong
        {
            // A bar separates syllables and a tilde holds the one before it. So さ|~ becomes a
            // single syllable, running from 1000 to 1950 ms in the check below.
            Lyrics = ["さ|~|く|ら", "Row| the| lit|tle| boat| a|cross| the| shin|ing| wa|ter| home"],
            Headers = ["#COMPOSER:ひみつ"],
        }]);
        // Resolving against the playlist's address replaces its last segment, so captions.json is
        // fetched from the same folder.
        var address = new Uri(new Uri(Addresses(service, service.Register())[0].m_lowBitrateUrl), "captions.json");

        var captions = (await service.Http.GetFromJsonAsync<Captions>(address))!;

        Assert.Equal(["さくら", "Row the little boat across", "the shining water home"], captions.Lines.Select(line => line.Text));
        Assert.Equal(new CaptionSyllable("さ", 1000, 1950), captions.Lines[0].Syllables[0]);
        Assert.Equal(["作曲　ひみつ"], captions.Credits);
    }

    /// <summary>
    /// The outro lengths shift the song's end, so that the last segment is cut at different places.
    /// </summary>
    [Theory]
    [InlineData(600)]
    [InlineData(0)]
    [InlineData(3980)]
    public async Task TheSoundArrivesWholeAndInTimeHoweverItsEndFallsAmongTheSegments(int outroMs)
    {
        var song = new TestSong { OutroMs = outroMs };
        using var service = new TestService([song]);
        using var movie = Open(service);

        var sound = (await Until(movie, parts => parts.Sound.Decoded == parts.Sound.Length)).Sound;

        // At 48 frames per millisecond, Length / 48.0 is the duration in milliseconds. Up to 200
        // ms of extra sound at the end is tolerated.
        Assert.InRange(sound.Length / 48.0, song.DurationMs, song.DurationMs + 200);
        var stereo = new float[2 * 48 * (song.DurationMs - 100)];
        sound.Read(0, stereo);
        // Compares the left channel with the backing tone from 100 ms in, leaving out the last 100
        // ms. The expected phase is counted from frame 0, so a lost or shifted segment would show
        // in what follows it.
        for (var frame = 4800; frame < stereo.Length / 2; frame++)
            Assert.Equal(0.2 * Math.Sqrt(0.5) * Math.Sin(Math.Tau * song.BackingHz * frame / 48_000), stereo[2 * frame], 0.02);
    }

    [Fact]
    public async Task ASongsOwnVideoIsShownFromItsGapOnAndABackdropFollowsIt()
    {
        using var songs = new TempFolder();
        var text = new TestSong { Headers = ["#VIDEO:film.mp4", "#VIDEOGAP:1"] }.WriteTo(songs["all"]);
        // The film is two seconds of red and one of blue. With a gap of 1 the song starts one
        // second into it: 0.9 s shows film second 1.9, red; 1.1 s shows 2.1, blue; 2.5 s lies past
        // the end, where the backdrop is neither.
        const string redThenBlue = "color=red:160x120:25:d=2[a];color=blue:160x120:25:d=1[b];[a][b]concat";
        using (var ffmpeg = FfmpegProcess.Start(["-f", "lavfi", "-i", redThenBlue, text.Replace("song.txt", "film.mp4")]))
            await ffmpeg.FinishAsync();
        using var service = new TestService(configure: options => options with { SongFolders = [songs["all"]] });
        using var movie = Open(service);

        Assert.Equal((Blue: 0, Red: 1), await ColourAt(0.9));
        Assert.Equal((Blue: 1, Red: 0), await ColourAt(1.1));
        Assert.Equal((Blue: 0, Red: 0), await ColourAt(2.5));
        // Going back to the start after the film has ended must bring the film back.
        Assert.Equal((Blue: 0, Red: 1), await ColourAt(0));

        // Content has to exist before Seek can be called, and the pictures must be ready again
        // before Take. The middle pixel of a 160 by 90 picture starts at byte (45 * 160 + 80) * 4
        // = 29,120, with blue at offset 0 and red at 2. Dividing by 230 gives 1 for a nearly full
        // channel and 0 for less.
        async Task<(int Blue, int Red)> ColourAt(double seconds)
        {
            (await Until(movie, _ => true)).Pictures.Seek(seconds);
            using var picture = (await Until(movie, parts => parts.Pictures.IsReady)).Pictures.Take(seconds)!.Value;
            var middle = picture.Pixels[((picture.Height / 2 * picture.Width + picture.Width / 2) * 4)..].ToArray();
            return (middle[0] / 230, middle[2] / 230);
        }
    }

    [Fact]
    public async Task TheCacheDropsWhatWasUsedLongestAgoAndMakesItAgainWhenAsked()
    {
        using var cache = new TempFolder();
        // With a limit of one byte any stored segment is over the limit, so fetching the second
        // entry must push out the first one's files.
        using var service = new TestService(
            [new TestSong { GuideVocal = true }],
            configure: options => options with { StreamCacheFolder = cache["c"], StreamCacheBytes = 1 });
        var addresses = Addresses(service, service.Register())
            .Select(entry => entry.m_lowBitrateUrl.Replace("low.m3u8", "sound/1.ts")).ToArray();

        var first = await service.Http.GetByteArrayAsync(addresses[0]);
        // The files are listed only once the cache holds no subfolders.
        await Eventually(() => Directory.GetDirectories(cache["c"]).Length == 0);
        var firstFiles = Directory.GetFiles(cache["c"]);
        await service.Http.GetByteArrayAsync(addresses[1]);
        await Eventually(() => !firstFiles.Any(File.Exists));

        // The first segment is gone by now, so it has to be made anew, and must match byte for
        // byte.
        Assert.Equal(first, await service.Http.GetByteArrayAsync(addresses[0]));
    }

    static PluginParloResponseDataGetMusicStreamingURLContents[] Addresses(
        TestService service, TestMember member, uint online = 0) =>
        service.Ask(member.Sign(new PluginParloRequestDataGetMusicStreamingURL(
            service.Get<SongCatalogue>().Songs[0].RequestNo, member.StreamingToken, online))).Contents;

    static MovieStream Open(TestService service) =>
        new(new(service.Http), new(Addresses(service, service.Register())[0].m_lowBitrateUrl), (160, 90));

    /// <summary>
    /// A failure of the movie is thrown at once instead of being waited out. The condition is first
    /// asked when Content exists, so the result is not null.
    /// </summary>
    static async Task<MovieStream.Parts> Until(MovieStream movie, Func<MovieStream.Parts, bool> condition)
    {
        await Eventually(() => movie.Failure is { } failure ? throw failure : movie.Content is { } parts && condition(parts));
        return movie.Content!;
    }

    /// <summary>
    /// Checks before the first delay and then every 10 ms. After two minutes Task.Delay throws,
    /// which fails the test.
    /// </summary>
    static async Task Eventually(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        while (!condition())
            await Task.Delay(10, patience.Token);
    }
}
