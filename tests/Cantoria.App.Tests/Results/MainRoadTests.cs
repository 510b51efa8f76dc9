/*
 * Walks the app as a member would, by taps, typed text and a simulated singer. One test follows a
 * single road from search through lyrics, scoring, both result pages and sharing to a second song,
 * whose result must name the first total as the previous one. The other lets a result end by
 * itself, then clicks where a vanished button stood. Each chained call relies on the screen that
 * the call before it left open.
 */
namespace Cantoria.App.Tests.Results;

public sealed class MainRoadTests
{
    [Fact]
    public void AMemberFindsASongSingsItKeepsAPictureAndMeetsTheScoreAgain()
    {
        using var app = new Journey(songs: [new TestSong("さくらさくら")]).Register("たろう");
        app.TypeSearch("さく").WaitFor("検索候補").Tap("さくらさくら").WaitFor("検索結果：1件").Tap("さくらさくら").WaitFor("楽曲情報");
        app.Tap("歌詞").Settle();
        Assert.True(app.Find<SongLyrics>() is { scrollView.IsVisible: true, imageLyric.Sprite: not null });
        app.Press(Engine.Key.Escape).Settle();
        app.Choose("キー", "♯2").ChooseScoring().Sing(Singer.InTune with { Transpose = 2 }).WaitForResult();
        var first = app.ShownTotal;
        Assert.InRange(first, 80, 100);
        Assert.Equal("--.---", Details(app).prevScoreText.Text);
        Assert.True(app.Sees("2026/05/15") && app.Sees("たろう"));

        app.Tap("くわしく見る").WaitUntilGone("アドバイス");
        var keyboard = app.Find<ScorePage2>().Analysis.keyboard;
        // The keyboard counts its keys from note 41, so notes 62 and 69 lie at 21 and 28. The
        // singer is transposed by the same two steps as the key, so both ranges must agree.
        Assert.Equal((62 - 41, 69 - 41), keyboard.songRange);
        Assert.Equal(keyboard.songRange, keyboard.userRange);

        app.Tap("シェア").Tap("画像を保存").WaitFor("画像を保存しました").Tap("閉じる").FinishResult();
        Assert.Single(Directory.GetFiles(app.Pictures.Folder));

        app.Sing(Singer.Flat with { Transpose = 2 }).WaitForResult();
        Assert.True(app.ShownTotal < first);
        Assert.Equal(FormattableString.Invariant($"{first:00.000}"), Details(app).prevScoreText.Text);
    }

    // Left alone, a result turns to its second page and ends with its music, and the song page puts its menu tab where the
    // button back to the total was.
    [Fact]
    public void ATapMeantForAResultThatEndsByItselfDoesNotLandOnThePageUnderIt()
    {
        using var app = new Journey(songs: [new TestSong("さくらさくら")]).Register("たろう");
        app.OpenSongPage("さくらさくら").ChooseScoring().Sing(Singer.InTune).WaitFor("総合得点", 600);
        Vector2? back = null;
        app.WaitUntil(() => (back = new Onlooker(app.Stage).Reach("総合得点へ")) is not null, "the second page", 30);
        app.WaitUntil(() => new Onlooker(app.Stage).Reach("メニュー") is not null, "the song page", 60);

        app.Host.Click(back!.Value);
        Assert.False(app.Run(0.5).Sees("音のずれの調整"));
        // The same point opens the tab half a second later, which proves that the first click was
        // ignored and did not simply miss.
        app.Host.Click(back.Value);
        app.WaitFor("音のずれの調整");
    }

    static ScoreDetails Details(Journey app) => app.Find<ScorePage1>().Summary.PanelScoreDetails;
}
