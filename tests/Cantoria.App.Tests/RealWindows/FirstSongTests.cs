/*
 * Takes a new member through the real window from registering to singing: search, lyrics, key and
 * scoring, then closing in the middle of the song.
 */
namespace Cantoria.App.Tests.RealWindows;

[Collection(nameof(RealTime))]
public class FirstSongTests
{
    [Fact]
    public void ANewMemberFindsASongAndSingsItWithMouseAndKeyboard()
    {
        using var songs = new TempFolder();
        // The minute of outro keeps the song running while the test waits for the lyrics. The bar
        // in a lyric line is not shown, so the window displays homeward.
        new TestSong("Quiet Harbour", "Night Ferry") { Lyrics = ["lan|terns", "home|ward"], OutroMs = 60_000 }
            .WriteTo(songs.Path);
        using var window = new RealWindow("--songs", songs.Path).Register();

        window.Tap("検索欄").WaitFor("歌いたい曲をさがしましょう").Tap("検索欄").Enter("qu").Tap("Quiet Harbour").Tap("Night Ferry");
        window.Tap("歌詞").Tap("戻る").Tap("キーを上げる").WaitFor("♯1").Tap("キーを上げる").WaitFor("♯2");
        window.Tap("採点を上げる").WaitFor("燦律Vantle").Tap("採点を上げる").WaitFor("歌を分析して採点");
        window.Tap("歌う").WaitFor("homeward").Press("alt+F4");

        Assert.Equal(0, window.App.WaitForExit());
        Assert.DoesNotContain(window.App.Lines, line => line.Contains("Exception"));
    }
}
