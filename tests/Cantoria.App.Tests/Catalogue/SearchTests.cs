/*
 * Takes a new member through searching: completions, results, the candidates for a misspelt word,
 * the history, artists' songs and paging. A search runs from the field to a result page, and the
 * way back ends at the history and then at home. The history is static saved data, which the tests
 * both read and fill directly. Only words that found something belong in it, newest first.
 */
using Cantoria.Contracts;
using Cantoria.Engine;
using Cantoria.Testing;
using TolvSmph;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Catalogue;

public sealed class SearchTests : IDisposable
{
    /// <summary>
    /// Two songs share an artist, so a search for that name finds two songs or one artist.
    /// </summary>
    readonly Journey app = Journey.AsNewMember(
        "たろう", new TestSong("さくらさくら", "日本古謡"), new TestSong("うさぎうさぎ", "日本古謡") { Lyrics = ["は|ね|る"] },
        new TestSong("Moon River Song", "Blue Band") { Lyrics = ["la|la"] });

    public void Dispose() => app.Dispose();

    static List<string> History => SystemData.SystemSaveData.SearchHistory;

    [Fact]
    public void TypingOffersCompletionsAndAMisspeltTitleOffersCandidates()
    {
        app.TypeSearch("うさ").Tap("うさぎうさぎ").WaitFor("検索結果：1件").Settle();

        // A new word on a result page leads back to the suggestions, with the word kept.
        app.TypeSearch("Moon Rivet Song").WaitFor("検索候補").Settle().Press(Key.Enter).WaitFor("もしかして…");
        Assert.True(app.Sees("検索結果：0件"));
        // With no results there is nothing to sort, so the order buttons are absent.
        Assert.False(app.Sees("人気順"));

        app.Tap("Moon River Song").WaitFor("Blue Band");
        // The misspelt word left no trace; the candidate tapped instead was stored.
        Assert.Equal(["Moon River Song", "うさぎうさぎ"], History);
    }

    // A word cut short stays with its results; an emptied field leads back to the history, which keeps found words only.
    [Theory]
    [InlineData("さくら", "さくら")]
    [InlineData("ほたるこい", "歌いたい曲をさがしましょう")]
    public void EmptyingTheFieldOnAResultPageBringsBackTheHistory(string word, string history)
    {
        var search = app.Find<SearchTransitionManager>();
        // Two presses shorten さくら to さ and ほたるこい to ほた, which leaves both fields filled.
        app.Search(word).WaitFor("検索結果").Tap("検索欄").Press(Key.End).Press(Key.Backspace).Press(Key.Backspace).Settle();
        Assert.True(app.Sees("検索結果") && !search.CurrentIsHistoryList());

        app.Press(Key.SelectAll).Press(Key.Backspace).WaitUntil(search.CurrentIsHistoryList).Settle();
        Assert.False(app.Sees("検索結果") || app.Sees("見つかりませんでした"));
        Assert.True(app.Sees(history));
    }

    [Fact]
    public void TheHistoryKeepsTwentyWordsNewestFirstThroughARestart()
    {
        // Two words and eighteen make a full history of twenty. Searching うさぎ puts a new one in
        // front and pushes out the last, word17.
        History.AddRange(["あ", "さくら", .. Enumerable.Range(0, 18).Select(number => $"word{number}")]);
        app.Search("うさぎ").Tap("戻る").Settle();
        Assert.Equal(("うさぎ", "word16", 20), (History[0], History[^1], History.Count));

        // あ can no longer be searched and drops out of the history, while さくら moves to the front.
        // That leaves nineteen words, and eighteen after one more is deleted.
        app.Tap("あ").WaitFor("情報が少ないため").Tap("閉じる").Tap("さくら").WaitFor("さくらさくら");
        app.Restart().WaitForHome().Tap("検索欄").WaitFor("検索履歴").Settle();
        Assert.Equal(["さくら", "うさぎ", "word0"], History[..3]);

        app.Tap("履歴から削除");
        Assert.Equal(18, History.Count);
        app.Tap("すべて消去").WaitFor("歌いたい曲をさがしましょう");
        Assert.Empty(History);
    }

    [Fact]
    public void AnArtistLeadsToTheirSongsAndBackRetracesEveryStep()
    {
        app.Tap("検索欄").Tap("歌手名").Search("日本").Tap("日本古謡").WaitFor("検索結果：2件").Tap("曲名順").Settle();
        var titles = app.Find<SearchResultListArtistLeaf>().tableData.Select(item => item.contents.m_contentsName);
        Assert.Equal(["うさぎうさぎ", "さくらさくら"], titles);

        // Each step back undoes one step forward: song, the artist's songs, the one artist found,
        // the history, home.
        app.Tap("さくらさくら").WaitFor("歌う").Tap("戻る").WaitFor("歌手の曲一覧").Tap("戻る").WaitFor("検索結果：1件");
        app.Tap("戻る").WaitFor("検索履歴").Tap("戻る").Settle();
        Assert.Equal(ViewType.ViewHome, MainScreen.Current.Navigator.currentPage.viewType);

        // Opened from a song, the artist's page goes back to that song.
        app.Tap("検索欄").Tap("曲名").OpenSongPage("うさぎうさぎ").Tap("この歌手の曲").WaitFor("さくらさくら").Tap("戻る").WaitFor("歌う");
        // The second step back reaches the search result that the song was opened from, not the
        // artist's list.
        Assert.Equal("うさぎうさぎ", app.Tap("戻る").Linger().Rows);
    }

    [Fact]
    public void PagesShorterThanTheWindowLoadTheNextAndLongOnesWaitForTheScroll()
    {
        // Starting at 10 gives all fourteen titles two digits.
        var songs = Enumerable.Range(10, 14).Select(number => new TestSong($"song {number}") { Lyrics = ["a"] });
        using var many = Journey.AsNewMember("はなこ", [.. songs]);
        // Pages of two songs are too short to fill the window.
        ApiCommon.SetAccessControl(new PluginParloResponseDataGetAccessControl { m_songListGetNum = 2 });
        var list = many.Search("song").Run(1).Find<SearchResultListKeyword>();
        Assert.True(list.ScrollView.MaxOffset > 0);
        // More than one page was loaded without scrolling, but not the whole list.
        Assert.InRange(list.tableData.Count, 4, 10);

        while (list.tableData.Count < 14)
        {
            var held = list.tableData.Count;
            list.ScrollView.NormalizedPosition = 0;
            many.Settle();
            // One arrival at the bottom loads exactly one page.
            Assert.Equal(held + 2, list.tableData.Count);
        }
        // No song was loaded twice in place of another.
        Assert.Equal(14, list.tableData.DistinctBy(item => item.contents.m_requestNo).Count());
    }

    [Theory]
    [InlineData(false, "読み込めませんでした")]
    [InlineData(true, "サーバから応答がありませんでした")]
    public void AFailedSearchShowsNoFormerCountAndCanBeTriedAgain(bool timesOut, string message)
    {
        // Leaves a count of two behind, which the failed search must not show as its own.
        app.Search("日本古謡").WaitFor("検索結果：2件").Tap("戻る");
        if (timesOut)
            app.Service.Faults.Stall("SearchVarious");
        else
            app.Service.Faults.Fail("SearchVarious");
        // Escape closes the message only in the time-out case; after a plain failure no key is
        // needed.
        app.Search("うさぎ").WaitFor(message).Press(timesOut ? Key.Escape : Key.None);
        Assert.True(app.Sees("検索結果：0件"));
        Assert.DoesNotContain("うさぎ", History);

        app.Service.Faults.Clear();
        app.Tap("もう一度試す").WaitFor("検索結果：1件");
        Assert.False(app.Sees(message));
    }
}
