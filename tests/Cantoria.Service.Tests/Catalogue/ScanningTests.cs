/*
 * Checks how the song catalogue reads its folders: which request numbers songs get and keep, when
 * a changed file is read again, and what a faulty file costs. The first two tests change files on
 * disk and then call Restart, which makes the service scan the same folder afresh and returns the
 * songs by title. The third starts the service on a hand-made folder and captures its warnings in
 * a queue that serves as the logger.
 */
using Cantoria.Service.Catalogue;
using Microsoft.Extensions.Logging;

namespace Cantoria.Service.Tests.Catalogue;

public sealed class ScanningTests
{
    static Dictionary<string, Song> Restart(TestService service)
    {
        service.Kill();
        service.Revive();
        return service.Get<SongCatalogue>().Songs.ToDictionary(song => song.Title);
    }

    [Fact]
    public void NumbersSurviveAdditionsMovesAndAbsencesAndAreNeverReused()
    {
        using var service = new TestService([new("b"), new("c"), new("d")]);
        var before = Restart(service);
        Assert.Equal(["1000-01", "1000-02", "1000-03"], before.Values.Select(song => song.RequestNo));

        Directory.Move(Path.GetDirectoryName(before["b"].Path)!, Path.Combine(service.SongsFolder, "moved"));
        Directory.Delete(Path.GetDirectoryName(before["d"].Path)!, recursive: true);
        new TestSong("a", "別の歌手").WriteTo(service.SongsFolder);
        var after = Restart(service);
        // The new song gets 04 although d is gone, because 03 stays kept for d, which takes it
        // back below.
        Assert.Equal([("b", "1000-01"), ("c", "1000-02"), ("a", "1000-04")],
            after.Values.Select(song => (song.Title, song.RequestNo)));
        Assert.Equal(before["b"].ArtistCode, after["b"].ArtistCode);

        new TestSong("d").WriteTo(service.SongsFolder);
        Assert.Equal("1000-03", Restart(service)["d"].RequestNo);
    }

    [Fact]
    public void ASongIsReadAgainOnlyWhenItHasChanged()
    {
        using var service = new TestService([new("old")]);
        var path = Restart(service)["old"].Path;
        var written = File.GetLastWriteTimeUtc(path);
        File.WriteAllText(path, new TestSong("new").ToText());

        // The text differs but the timestamp is put back, so the catalogue still shows the old
        // title; with five seconds more the file is read anew.
        File.SetLastWriteTimeUtc(path, written);
        Assert.Equal(["old"], Restart(service).Keys);
        File.SetLastWriteTimeUtc(path, written.AddSeconds(5));
        Assert.Equal("1000-01", Restart(service)["new"].RequestNo);
    }

    [Fact]
    public void ABrokenSongCostsOneLogLineAndNoOtherSong()
    {
        using var folder = new TempFolder();
        var log = new Warnings();
        var broken = new TestSong("broken") { Headers = ["#GAP:soon"] }.WriteTo(folder.Path);
        var silent = new TestSong("silent") { Headers = ["#AUDIO:gone.ogg"] }.WriteTo(folder.Path);
        var good = new TestSong("good").WriteTo(folder.Path);
        File.WriteAllText(good.Replace("song.txt", "license.txt"), "Free to sing.");
        File.CreateSymbolicLink(folder["dangling.txt"], "nowhere");

        using var service = new TestService(
            configure: options => options with { SongFolders = [folder.Path, folder["none"]], Logger = log });
        Assert.Equal("good", Assert.Single(service.Get<SongCatalogue>().Songs).Title);
        // Sorted because the order of logging is not what is tested. Collection wants exactly
        // three lines, so the missing folder "none" and license.txt add none.
        Assert.Collection(log.Order(StringComparer.Ordinal),
            line => Assert.Contains(folder["dangling.txt"], line),
            line => Assert.Contains($"{broken}: line 6: #GAP", line),
            line => Assert.Contains($"{silent}: the audio \"gone.ogg\"", line));
    }

    sealed class Warnings : System.Collections.Concurrent.ConcurrentQueue<string>, ILogger
    {
        public IDisposable? BeginScope<T>(T state) where T : notnull => null;

        public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

        public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format)
        {
            // Log can be called without IsEnabled being asked first, so the level is checked here
            // too.
            if (IsEnabled(level))
                Enqueue(format(state, error));
        }
    }
}
