/*
 * Feeds the service song folders holding random bytes, a huge empty file, named pipes and a forged
 * cover, and checks that it answers with the right refusal instead of hanging. Spoil damages the
 * folders after the songs are written and before they are scanned; one test also swaps a file for
 * a pipe afterwards. StatusOf fetches a route with the member's credentials under a time limit, so
 * a stuck request fails the test.
 */
using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using Cantoria.Contracts;
using Cantoria.Service.Catalogue;
using Cantoria.Service.Pictures;
using Cantoria.Testing;
using SkiaSharp;

namespace Cantoria.Service.Tests.Streaming;

/// <summary>Song folders as somebody hostile might put them together, or as they break after the scan.</summary>
public sealed class HostileSongFolderTests : IDisposable
{
    /// <summary>
    /// Static, because Spoil is static and finds the folders by the titles of these same songs.
    /// </summary>
    static readonly TestSong Junk = new("ごみ"), Sparse = new("すかすか"), Pipe = new("くだ"), Covered = new("ひょうし");
    static readonly TestSong Forged = new("にせもの"), Later = new("あとから");

    readonly TestService service = new([Junk, Sparse, Pipe, Covered, Forged, Later], configure: Spoil);
    readonly TestMember member;

    public HostileSongFolderTests() => member = service.Register();

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task MediaThatIsNoMediaIsRefusedAndNothingWaitsForAPipe()
    {
        var songs = service.Get<SongCatalogue>().Songs;
        // A song whose sound is already a pipe during the scan is left out of the catalogue.
        Assert.DoesNotContain(songs, song => song.Title == Pipe.Title);

        // A pipe that takes the place of a song's sound after the scan.
        var later = songs.Single(song => song.Title == Later.Title);
        string sound = Path.Combine(Path.GetDirectoryName(later.Path)!, "audio.wav");
        // mkfifo refuses a path that exists, so the real file has to be deleted first.
        File.Delete(sound);
        MakePipe(sound);
        // The route is part of both compared values, so a failure message names the route that
        // went wrong.
        foreach (var route in TelopRoutes(later))
            Assert.Equal((route, HttpStatusCode.NotFound), (route, await StatusOf(route)));

        // These two do get into the catalogue and are given streaming addresses. Their bad sound
        // shows only when media is requested, and then the captions and picture routes are refused
        // too.
        foreach (var title in new[] { Junk.Title, Sparse.Title })
        {
            var song = songs.Single(song => song.Title == title);
            var movie = Assert.Single(service.Ask(member.Sign(
                new PluginParloRequestDataGetMusicStreamingURL(song.RequestNo, member.StreamingToken))).Contents);
            // Cuts the playlist name off the address, leaving the folder under which the other
            // routes lie.
            string root = movie.m_highBitrateUrl[..movie.m_highBitrateUrl.LastIndexOf('/')];
            string[] routes =
            [
                $"{root}/captions.json", $"{root}/sound/index.m3u8", $"{root}/sound/0.ts", $"{root}/picture/high/index.m3u8",
                .. TelopRoutes(song),
            ];
            foreach (var route in routes)
                Assert.Equal((route, HttpStatusCode.UnsupportedMediaType), (route, await StatusOf(route)));
        }
    }

    [Fact]
    public async Task OnlyACoverThatDecodesIsServed()
    {
        var songs = service.Get<SongCatalogue>().Songs;
        var (real, forged) = (songs.Single(song => song.Title == Covered.Title), songs.Single(song => song.Title == Forged.Title));

        // Decoding the reply and finding the drawn width of 64 shows that a usable picture came
        // back, not just a success status.
        using var picture = SKBitmap.Decode(await service.Http.GetByteArrayAsync($"covers/{real.RequestNo}"));
        Assert.Equal(64, picture.Width);
        Assert.Equal(HttpStatusCode.NotFound, await StatusOf($"covers/{forged.RequestNo}"));
    }

    static ServiceOptions Spoil(ServiceOptions options)
    {
        string Folder(TestSong song) => Directory.GetDirectories(options.SongFolders[0], $"*{song.Title}")[0];

        File.WriteAllBytes(Path.Combine(Folder(Junk), "audio.wav"), RandomNumberGenerator.GetBytes(200_000));
        // Setting the length gives a file of 2 GiB without writing any data. The long literal
        // matters, since 2 << 30 overflows an int.
        using (var sparse = File.Create(Path.Combine(Folder(Sparse), "audio.wav")))
            sparse.SetLength(2L << 30);
        File.Delete(Path.Combine(Folder(Pipe), "audio.wav"));
        MakePipe(Path.Combine(Folder(Pipe), "audio.wav"));
        // This pipe lies directly in the song folder under a .txt name, where a scan that opened
        // it would wait for a writer.
        MakePipe(Path.Combine(options.SongFolders[0], "a pipe.txt"));

        // Both songs get the same cover header, inserted before #BPM:, so they differ only in
        // whether cover.png is a real picture.
        foreach (var (song, cover) in new[] { (Covered, Png.Draw(64, 64, _ => { })), (Forged, RandomNumberGenerator.GetBytes(5000)) })
        {
            File.WriteAllBytes(Path.Combine(Folder(song), "cover.png"), cover);
            var text = File.ReadAllText(Path.Combine(Folder(song), "song.txt"));
            File.WriteAllText(Path.Combine(Folder(song), "song.txt"), text.Replace("#BPM:", "#COVER:cover.png\n#BPM:"));
        }
        return options;
    }

    /// <summary>
    /// Needs the mkfifo command. Opening such a pipe for reading normally blocks until somebody
    /// opens it for writing, which is the hang these tests look for.
    /// </summary>
    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    string[] TelopRoutes(Song song) => [TelopAddress.Captions(song.RequestNo, "003"), TelopAddress.Sound(song.RequestNo)];

    async Task<HttpStatusCode> StatusOf(string route)
    {
        // After 20 seconds the token cancels the request and SendAsync throws, so waiting on a
        // pipe ends as a failed test.
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        using var response = await service.Http.SendAsync(
            new HttpRequestMessage(HttpMethod.Get, route)
            {
                Headers = { Authorization = TelopAddress.Credentials(member.UserId, member.StreamingToken) },
            },
            cancel.Token);
        return response.StatusCode;
    }
}
