/*
 * Checks the songs and sounds that ship with the app against what singing, scoring and the screens
 * need of them.
 */
using Cantoria.Service.Catalogue;
using TolvDovr;

namespace Cantoria.App.Tests.Foundation;

public sealed class BundledMediaTests
{
    /// <summary>
    /// Each folder becomes a test case of its own, so a song that is added is checked without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Songs =>
        [.. Directory.GetDirectories(Asset("songs")).Select(folder => Path.GetFileName(folder))];

    [Theory, MemberData(nameof(Songs))]
    public void ASongCanBeSungAndScoredWithinItsRecording(string name)
    {
        var song = SongFile.Open(Asset("songs", name, "song.txt"));
        var seconds = SecondsOf(song.Media.Audio);

        Assert.InRange(seconds, 60, 120);
        // Singing starts no earlier than 6 seconds in, and the last line at least 3 seconds before
        // the end: at 90 seconds, by 87,000 ms.
        Assert.All(song.Lines, line => Assert.InRange(line.StartMs, 6000, 1000 * seconds - 3000));
        Assert.NotNull(SongMelody.Of(song));
        Assert.Equal(name != "musunde-hiraite", song.AllowsScoring);
    }

    [Fact]
    public void EveryAudibleCueHasASoundAndMusicOutlastsItsScreen()
    {
        var cues = typeof(CueList).GetFields().Select(field => field.Name).Where(name => !name.StartsWith("haptic")).ToList();

        // Assert.All passes on an empty list, so this guards against checking nothing.
        Assert.NotEmpty(cues);
        // A cue's field name is also its file name. Startup and background music must last 35 to
        // 60 seconds, other cues 0.1 to 60.
        Assert.All(cues, cue => Assert.InRange(
            SecondsOf(Asset("sounds", cue + ".ogg")), cue.EndsWith("_startup") || cue.EndsWith("_bgm") ? 35 : 0.1, 60));
    }

    static string Asset(params string[] names) => Path.Combine([AppPaths.BundledAssets, .. names]);

    static double SecondsOf(string path)
    {
        using var reader = new NVorbis.VorbisReader(path);
        return reader.TotalTime.TotalSeconds;
    }
}
