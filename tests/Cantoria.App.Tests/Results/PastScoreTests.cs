/*
 * Checks the page that shows a result fetched back from the service. The constructor registers one
 * record for the only song and waits until the service has answered, so every test starts with
 * that result stored. Open then asks for a result by its id and brings up the page, and the tests
 * compare what is shown with the record, or make single service calls fail or answer nonsense
 * through the Faults switch.
 */
using Cantoria.Service.Catalogue;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Results;

public sealed class PastScoreTests : IDisposable
{
    readonly Journey app = Journey.AsNewMember("たろう", new TestSong("さくらさくら"));
    readonly Song song;

    public PastScoreTests()
    {
        song = app.Service.Get<SongCatalogue>().Songs.Single();
        var record = ResultBench.Record();
        var register = app.Stage.Root.AddComponent<ExecRegisterScoringForClassic>();
        register.SetRequestData(song.RequestNo, song.ContentsId, song.ArtistCode, ref record, 0);
        register.StartApi();
        app.WaitUntil(() => register.CurrentState == ApiExecutor.ExecutorState.HasResult);
    }

    ScoreHistoryPage Page => app.Find<ScoreHistoryPage>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AStoredResultComesBackWholeAndLeadsToItsSongWithScoringChosen()
    {
        Open(1).WaitFor("最後まで歌うと");
        var (summary, analysis) = (Page.Summary, Page.Analysis);
        // The stored total counts thousandths, so 91234 reads 91.234. The average shown equals
        // this one score, not the 82.500 that the record carries.
        Assert.Equal((91.234, "91.234"), (app.ShownTotal, summary.PanelScoreDetails.averageScoreText.Text));
        Assert.True(app.Sees("さくらさくら") && app.Sees("2026/05/15") && app.Sees("ひし形"));
        Assert.Equal([0.95f, 0.8f, 0.92f, 0.6f, 0.7f], summary.ScoreGraph.values);
        Assert.Equal([7, 6, -1, 10], analysis.Meters.Select(meter => meter.value));
        // The song's range is moved by the key it was performed in: 55 + 2 - 41 = 16 and 72 + 2 -
        // 41 = 33. The singer's is not: 53 - 41 = 12 and 71 - 41 = 30.
        Assert.Equal(((16, 33), (12, 30)), (analysis.keyboard.songRange, analysis.keyboard.userRange));
        Assert.True(analysis.techniqueScore is { rise: 12, vibrato: 9, tremolo: 3, fall: 1 });
        Assert.Equal([.. ResultBench.Record().chapterData.scores], analysis.chapterScore.graph.scores);
        var parts = analysis.chapterScore.graph.singingParts;
        Assert.Equal((2, 0f, 1f), (parts.Length, parts[0].Item1, parts[^1].Item2));
        Assert.True(parts[0].Item2 < parts[1].Item1, "each line of the song is a singing area of its own");

        // No scoring is chosen here, so a result can only follow if the button has already chosen
        // it.
        app.Tap("この曲をもう一度歌う").Settle().Sing(Singer.InTune).WaitForResult();
        Assert.Equal("91.234", app.Find<ScorePage1>().Summary.PanelScoreDetails.prevScoreText.Text);
    }

    [Fact]
    public void ADetailThatFailsShowsNoResultAndCanBeTriedAgain()
    {
        // A good result is shown first, so that the failure after it would reveal any values left
        // over on the page.
        Open(1).Tap("戻る").Settle();
        app.Service.Faults.Fail("GetScoringDetail");
        Open(1).WaitFor("採点結果を読み込めませんでした");
        Assert.False(app.Sees("さくらさくら") || app.Sees("総合得点"));

        app.Service.Faults.Clear();
        app.Tap("もう一度試す").WaitFor("さくらさくら").Tap("戻る").Settle();
        Open(999).WaitFor("採点結果を読み込めませんでした");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAReferenceTheResultShowsWithoutAreas(bool isGarbled)
    {
        // An unreadable answer brings up a message and a failed call does not, but the total shows
        // in both cases. Only the singing areas, which need the reference, are missing.
        if (isGarbled)
            app.Service.Faults.Answer("GetScoringReferenceData", ApiStatus.Success, "no melody");
        else
            app.Service.Faults.Fail("GetScoringReferenceData");
        Open(1).WaitFor("さくらさくら");
        Assert.Equal((91.234, isGarbled), (app.ShownTotal, app.Sees("楽曲詳細情報の取得に失敗しました")));
        Assert.Empty(Page.Analysis.chapterScore.graph.singingParts);
    }

    Journey Open(ulong resultId)
    {
        app.Find<ScoreHistoryDetail>().StartGetDtail(song.RequestNo, resultId, new(2026, 5, 15, 12, 0, 0));
        MainScreen.Current.Open(ViewType.ViewScore_Detail);
        return app.Settle();
    }
}
