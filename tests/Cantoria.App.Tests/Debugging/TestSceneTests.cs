/*
 * Runs the scenes made for trying out parts of the app by hand and checks that they work. Every
 * test restarts the same kind of Journey into a scene chosen by its type name, taps its buttons,
 * and looks at texts, components or the log.
 */
using Vantle;
using Vantle.ScoreResult;

namespace Cantoria.App.Tests.Debugging;

public sealed class TestSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has an app of its own,
    /// which Dispose ends.
    /// </summary>
    readonly Journey app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheResultSceneShowsAPerfectScoreAndItsButtonsReachTheHandlers()
    {
        app.Restart(nameof(ResultSceneTest)).WaitForResult();
        Assert.Equal(100, app.ShownTotal);

        // Each はい answers the question raised by the button before it.
        app.Tap("再生").Tap("録り直す").Tap("はい").Tap("シェア").Tap("閉じる").Tap("終了").Tap("はい").Step();

        // Comparing the whole filtered list also fixes the order and rules out a handler that is
        // called twice.
        Assert.Equal(["Replay called", "Retry called", "Save called"], app.Log.Lines.Where(line => line.EndsWith(" called")));
    }

    [Fact]
    public void TheTemplateIsLoadedOnceAndUnloaded()
    {
        app.Restart(nameof(JoloTemplateTest)).Tap("Load").Tap("Load").Run(1);
        // Load was tapped twice, so a second manager here would mean that the template was loaded
        // again.
        Assert.Single(app.Stage.Root.GetComponentsInChildren<VantleScoreResultManager>());
        Assert.False(app.Tap("Unload").Sees("総合得点"));
    }

    [Fact]
    public void TheContestResultIsAWinAndATenthPlaceByTurns()
    {
        // The outcome alternates from one Play to the next, so both halves need the same running
        // scene: さんばんさん is missing from the first result and appears in the second.
        Assert.False(app.Restart(nameof(JoloVantleTest)).Tap("Play").Run(1).Tap("Skip").Run(1).Sees("さんばんさん"));
        Assert.True(app.Tap("Stop").Run(2).Tap("Play").Run(1).Tap("Skip").Run(1).Sees("さんばんさん"));
    }

    [Fact]
    public void TheBoardsFollowATypedScoreFinishAndStartOver()
    {
        var test = app.Restart(nameof(RankingBoardTest)).WaitFor("テスト000").Find<RankingBoardTest>();
        app.Fill("Score", "many").Tap("Apply").Step();
        Assert.Contains("many wasn't parse to uint value.", app.Log.Lines);

        app.Fill("Score", "85500").Tap("Final").WaitFor("FINISH!");
        // The scene's first entry is the member's own best, by which the member still stands first.
        Assert.All(test.boards, board => Assert.Equal((1u, 5), (board.GetRank(),
            board.list.Rows.ToList().FindIndex(row => row.type == Vantle.Common.RankingCellData.Type.User))));

        app.Tap("Restart").WaitUntilGone("FINISH!").WaitFor("テスト000");
    }

    [Fact]
    public void TheBoardsFillATallWindowAcrossWithTheFiguresBelowThem()
    {
        var test = app.Restart(nameof(RankingBoardTest)).Resize(540, 960).WaitFor("テスト000").Find<RankingBoardTest>();
        var boards = test.boards.Select(board => board.Owner.ScreenBounds).ToList();
        var (left, right) = (boards.Min(board => board.Left), boards.Max(board => board.Right));
        // Together the boards must span at least 459 of the 540 units without running over.
        Assert.InRange(right - left, 0.85f * 540, 540);
        Assert.True(left >= 0, $"the boards start at {left}");
        Assert.True(test.totalScore.Owner.ScreenBounds.Top > boards.Max(board => board.Bottom));
    }
}
