/*
 * Checks the history page: scores and contest entries, songs sung, and recordings kept on disk.
 * Scores go in through the app's own upload request, songs sung straight into the service's play
 * log, and recordings into the static SystemData index beside real files. Pages are limited to two
 * rows, so that a handful of records already needs several requests. The tests then read rows and
 * figures off the screen.
 */
using Cantoria.Service.Catalogue;
using Cantoria.Service.Members;
using Grisk.Skorva;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Catalogue;

public sealed class HistoryTests : IDisposable
{
    readonly TestService service = BrowsingSteps.ThreeSongs();
    readonly Journey app;

    public HistoryTests()
    {
        // Set before the member signs in; three records then take two pages.
        service.Operate("limits", """{ "pageSize": 2 }""");
        app = Journey.AsMemberOf(service);
    }

    public void Dispose()
    {
        app.Dispose();
        service.Dispose();
    }

    [Fact]
    public void ScoresAreListedByKindPageByPageAndOpenTheirResult()
    {
        app.Tap("りれき").WaitFor("採点の記録はまだありません").Tap("コンテスト曲").WaitFor("コンテストの記録はまだありません");
        // Scores are in thousandths: 100_000 reads 100.000 and 9_050 reads 9.050.
        Score("いぬ", 100_000);
        Score("うみ", 9_050);
        Score("あかとんぼ", 80_000);
        Score("うみ", 70_000, inContest: true);

        // Newest first, and the contest entry of 70.000 is missing from the ordinary scores.
        app.Tap("採点").WaitForRows("あかとんぼ うみ いぬ").WaitFor("9.050").WaitFor("100.000").WaitFor("2026/05/15");
        // The order is by number, not by text: 9.050 stands below 80.000, though "9" sorts after
        // "8". The first tap puts the highest on top, the second the lowest.
        app.Tap("点数").WaitForRows("いぬ あかとんぼ うみ").Tap("点数").WaitForRows("うみ あかとんぼ いぬ");
        app.Tap("コンテスト曲").WaitForRows("うみ").Tap("70.000").Linger();
        Assert.Equal(ViewType.ViewScore_Detail, app.Page);
    }

    [Fact]
    public void AContestEntrysResultStandsAgainstTheContestsAverageAndAMonthWithNoEntrantsHasNone()
    {
        Score("いぬ", 60_000, inContest: true);
        // No month is longer than 31 days, so the first entry now lies in an earlier month.
        service.Time.Advance(TimeSpan.FromDays(31));
        Score("うみ", 70_000, inContest: true);
        Score("うみ", 9_050);
        service.EnterRivals("うみ", 80_000);

        // The average of the entrants' bests this month, as the contest's own screens give it, not that of ordinary results.
        app.Tap("りれき").Tap("コンテスト曲").WaitForRows("うみ いぬ").Tap("70.000");
        // (70.000 + 80.000) / 2 = 75.000; the ordinary 9.050 would have pulled it down.
        Assert.Equal("75.000", Average());
        app.Tap("戻る").Tap("60.000");
        // いぬ was entered only before the clock moved, so the current month has no average for it.
        Assert.Equal("--.---", Average());

        string Average()
        {
            // The label is read only after the details have loaded.
            var detail = app.Find<ScoreHistoryDetail>();
            app.WaitUntil(() => detail.isSucceeded, "the result");
            return app.Find<ScoreHistoryPage>().Summary.PanelScoreDetails.averageScoreText.Text;
        }
    }

    [Fact]
    public void ASongSungOnSeveralPagesIsListedOnce()
    {
        var member = service.Get<Accounts>().Authenticate(app.Member!.AuthToken)!;
        // Newest first, in pages of two: うみ いぬ, うみ うみ, あかとんぼ うみ. Repeats occur within a page and
        // across pages, and a song keeps the place of its latest singing.
        foreach (var title in (string[])["うみ", "あかとんぼ", "うみ", "うみ", "いぬ", "うみ"])
        {
            service.Get<PlayLog>().Record(member.Id, service.SongOf(title));
            app.Step();
        }

        app.Tap("りれき").Tap("歌った曲").WaitForRows("うみ いぬ あかとんぼ");
    }

    [Fact]
    public void AListIsWhereItWasLeftEvenPagesDown()
    {
        for (var score = 1; score <= 14; score++)
            Score("いぬ", score * 1000);
        var view = app.Tap("りれき").Linger().Find<ScoreHistoryList>().ScrollView;
        // A normalized position of 0 is the bottom. Each jump there loads more, until the oldest
        // score, 1.000, appears.
        while (!app.Texts.Contains("1.000"))
        {
            view.NormalizedPosition = 0;
            app.Settle();
        }

        var offset = view.Offset;
        app.Tap("ホーム").Tap("りれき").Linger();
        Assert.Equal(offset, view.Offset);
        // A new order makes the old place meaningless, so the list starts from the top.
        app.Tap("点数").Linger();
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void ARecordingOfAnUnknownSongHidesNoOthers()
    {
        // The unknown number stands between two known songs, so a list that stopped at it would
        // lose いぬ. The recording of うみ has a score but no pbx file, and its 55.555 must not be
        // shown.
        Keep(service.SongOf("いぬ").RequestNo, "a.raw", pbx: "a.pbx", score: 101_000);
        Keep("999999", "b.raw");
        Keep(service.SongOf("うみ").RequestNo, "c.raw", score: 55_555);

        app.Tap("りれき").Tap("録音・撮影").WaitForRows("うみ 曲名を取得できませんでした いぬ").WaitFor("--.---");
        Assert.False(app.Sees("55.555"));
        app.Tap("撮影").WaitFor("撮影した動画はまだありません").Tap("録音").Tap("うみ").WaitFor("再生する");
    }

    [Fact]
    public void FilesAreDeletedOnlyOnceTheIndexIsSaved()
    {
        var files = Keep(service.SongOf("いぬ").RequestNo, "a.raw", pbx: "a.pbx");
        // A directory holding the name of the index's new file makes the save fail, since no file
        // can be written there.
        var obstacle = Directory.CreateDirectory(SystemRecData.CombinePersistentFilePath("recdatainfo.dat.new"));

        app.Tap("りれき").Tap("録音・撮影").Tap("りれきから削除").Tap("はい").WaitFor("削除に失敗しました").Press(Key.Escape).WaitForRows("いぬ");
        // Had the files gone first, the index would still list recordings that no longer exist.
        Assert.All(files, file => Assert.True(File.Exists(file)));

        obstacle.Delete();
        app.Tap("りれきから削除").Tap("はい").WaitFor("録音はまだありません");
        Assert.DoesNotContain(files, File.Exists);
    }

    /// <summary>
    /// Writes a two-byte file for each name that is not empty, adds the recording to the index and
    /// saves it. The index holds the bare names; the full paths are returned, for checking on disk.
    /// </summary>
    static string[] Keep(string requestNo, string audio, string pbx = "", uint score = 0)
    {
        string[] files = [.. new[] { audio, pbx }.Where(name => name != "").Select(SystemRecData.CombinePersistentFilePath)];
        Array.ForEach(files, file => File.WriteAllBytes(file, [0, 0]));
        SystemData.SystemRecData.AudioItems.Add(new()
        {
            KaraokeRequestNumber = requestNo, AudioFilePath = audio, PbxFilePath = pbx, TotalScore = score,
        });
        SystemData.SaveSystemRecData();
        return files;
    }

    /// <summary>
    /// Uploads a score as the app does after a song. The request runs while the app lingers, so
    /// consecutive calls reach the service in order.
    /// </summary>
    void Score(string title, int thousandths, bool inContest = false)
    {
        var result = new SkorvaStruct.ScoreResultData { totalScore = thousandths };
        var upload = Stage.Spawn(new SceneObject())
            .AddExecutor<ExecRegisterScoringForClassic>(report => Assert.True(report.IsSuccess));
        upload.SetRequestData(service.SongOf(title).RequestNo, 0, 0, ref result, Flag.Of(inContest));
        upload.StartApi();
        app.Linger();
    }
}
