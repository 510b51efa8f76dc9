/*
 * Runs the contest result screen by itself with made-up scores and checks its sequence of states,
 * the podium, the cups and how it closes. Open builds the screen, fills it in and starts the
 * animation; the tests then run the stage and read the state, the texts and the finish count. The
 * last test places the screen inside a running app, so that its buttons can be tapped.
 */
using Vantle.ScoreResult;
using static Vantle.ScoreResult.VantleScoreResultManager;

namespace Cantoria.App.Tests.Contest;

public sealed class ContestResultTests : ContestBench
{
    VantleScoreResultManager result = null!;
    /// <summary>
    /// Counts calls of the finish callback, which shows both a missing and a repeated one.
    /// </summary>
    int finishes;

    /// <summary>
    /// Rank 2 passes through the trophy and ranking states, puts the member second and moves the
    /// empty second place to third, so the old third drops out. Rank 4 skips those states and
    /// leaves the three panels as they were.
    /// </summary>
    [Theory]
    [InlineData(2, "TechniqueCount PitchScore TotalScore UserRank UserRankTrophy GlobalRanking Idle", "いち たろう ―――")]
    [InlineData(4, "TechniqueCount PitchScore TotalScore UserRank Idle", "いち ――― さん")]
    public void OnlyTheBestThreeGetATrophyAndPushTheOthersDown(int rank, string states, string podium)
    {
        Open(rank, entrants: 150_000);
        List<State> seen = [];
        Run(14, () =>
        {
            seen.Add(result.state);
            // Relies on the states being declared in playing order: anything before UserRank must
            // keep the rank hidden.
            Assert.False(result.state < State.UserRank && result.userRankAnimator.Owner.IsShown, "The rank is given away.");
        });

        Assert.Equal($"FadeIn {states}", string.Join(' ', seen.Distinct()));
        // The 150,000 entrants are capped at 99,999, and the pitch count of 1,500 in the next
        // check at 999.
        Assert.Equal(($"{rank}", "99,999"), (result.userRankAnimator.Text, result.rankingPeopleRenderer.Text));
        Assert.Equal(["999", "15", "10", "0"], result.pitchCountsList.numbers.Select(number => number.Text));
        var names = result.globalRankList.rankPanel.Append(result.globalRankList.userPanel).Select(panel => panel.nameText);
        // Panels move on screen but not in the list, so names are sorted by height to read the
        // podium from top to bottom.
        Assert.Equal(podium, string.Join(' ',
            names.Where(name => name.IsShown).OrderBy(name => name.ScreenBounds.Top).Select(name => name.Text)));
        Assert.Contains("----/--/--", Texts);
        Assert.DoesNotContain("全国平均", Texts);
        Assert.Equal(0, finishes);
    }

    /// <summary>
    /// The member always has 64.004. Level with the first entrant, the cups go from 1 2 3 to 1 1 3;
    /// level with the second, behind 97, they become 1 2 2. In the third case two entrants at 97
    /// share first, so the member below them takes the third cup.
    /// </summary>
    [Theory]
    [InlineData(1, 64.004f, 50, "1 2 3", "たろう いち に", "1 1 3")]
    [InlineData(2, 97, 64.004f, "1 2 3", "いち たろう に", "1 2 2")]
    [InlineData(3, 97, 97, "1 1 3", "いち に たろう", "1 1 3")]
    [InlineData(2, 97, 50, "1 2 3", "いち たろう に", "1 2 3")]
    public void EntrantsWithEqualScoresShareTheCupOfTheirPlace(
        int rank, float first, float second, string before, string podium, string after)
    {
        Open(rank, entrants: 3, [new("いち", "京都府", first), new("に", "", second), new(null, null, -1)]);
        // Read before any frame has run, these cups reflect only the three entrants given, without
        // the member.
        Assert.Equal(before, Cups());

        Run(14);
        var panels = result.globalRankList.rankPanel.Append(result.globalRankList.userPanel);
        Assert.Equal(podium, string.Join(' ', panels.Select(panel => panel.nameText)
            .Where(name => name.IsShown && name.Text != "―――").OrderBy(name => name.ScreenBounds.Top).Select(name => name.Text)));
        Assert.Equal(after, Cups());

        string Cups() => string.Join(' ', result.globalRankList.trophyImage
            .Select(cup => Enumerable.Range(1, 3).First(place => cup.Sprite == ContestLook.TrophyOf(place))));
    }

    [Fact]
    public void ATitleThatTheHeadingHasRoomForRestsBesideTheNameAndTheDate()
    {
        // With nobody on the podium, the longer title is what matters: it must stay still and end
        // before the name begins.
        Open(rank: 1, entrants: 2, [new(null, null, -1), new(null, null, -1), new(null, null, -1)],
            title: "Twinkle, Twinkle, Little Star");
        Run(3);
        var (title, name) = (result.songTitleText, result.userNameText);
        Assert.False(title.IsFlow);
        Assert.True(title.Owner.ScreenBounds.Right <= name.ScreenBounds.Left);
        Assert.True(name.ScreenBounds.Right <= result.singingDateText.ScreenBounds.Left);
    }

    [Fact]
    public void FinishingDuringTheCountJumpsToTheEndFadesAndCallsBackOnce()
    {
        Open(rank: 1, entrants: 13);
        Run(2.5);
        result.Stop();
        // The first stop completes the figures at once but doesn't call back yet, as the fade has
        // still to run.
        Assert.Equal(("64.004", "92", 0), (result.totalScoreAnimator.Text, result.pitchScoreAnimator.Text, finishes));
        Run(0.3);
        // A second stop during the fade must neither restart it nor add another callback.
        result.Stop();
        Run(3);
        Assert.Equal((State.Finished, 1), (result.state, finishes));
    }

    [Fact]
    public void HiddenDuringTheCountItOffersNothingAndNeverCallsBack()
    {
        Open(rank: 1, entrants: 13);
        Run(2.5);
        result.Hide();
        Run(10);

        // Hiding also ends in Finished, but unlike Stop it reports nothing to the owner.
        Assert.Equal((State.Finished, 0), (result.state, finishes));
        Assert.Equal(("", ""), (result.rankingPeopleRenderer.Text, result.averageTotalScoreRenderer.Text));
        Assert.DoesNotContain(Texts, text => text is "スキップ" or "終了");
        Assert.False(result.snsButton.Interactable);
    }

    /// <summary>
    /// Left alone, the screen closes itself within the 50 seconds; after either button has been
    /// tapped it stays open.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("スキップ", false)]
    [InlineData("シェア", false)]
    public void TheScreenClosesWithItsMusicUnlessTheMemberHasTouchedIt(string? button, bool closes)
    {
        using var app = Journey.AsNewMember();
        // Sharing the session's parent puts the screen on the app's stage, where the app's taps
        // and frames reach it.
        Open(rank: 5, entrants: 13, enableAudio: true, parent: app.Session.Owner.Parent);
        if (button is not null)
            app.Tap(button);
        app.Run(50);
        Assert.Equal(closes ? 1 : 0, finishes);
    }

    void Open(int rank, int entrants, bool enableAudio = false, SceneObject? parent = null) =>
        Open(rank, entrants, [new("いち", "京都府", 97), new(null, null, -1), new("さん", "", 1)], enableAudio, parent);

    /// <summary>
    /// All values go in before ApplyValues, and the animation starts last because it counts towards
    /// them. The total is given twice, as 64,004 thousandths and 64.004 points, and the two must
    /// agree. A score of -1 means there is none, for the national average as for an empty podium
    /// place.
    /// </summary>
    void Open(
        int rank, int entrants, UserInfo[] top3, bool enableAudio = false, SceneObject? parent = null, string title = "さくら")
    {
        var screen = VantleScoreResultLayout.Build();
        (parent ?? Stage.Current.Root).Add(screen);
        result = screen.GetComponent<VantleScoreResultManager>()!;
        (result.enableAudio, result.finishCallback) = (enableAudio, () => finishes++);
        result.SetScoreResult(title, "歌手", new() { totalScore = 64_004, totalScore_NationalAverage = -1 });
        result.SetRankingInfo(new("たろう", "東京都", 64.004f), rank, entrants, top3);
        result.SetPitchAccuracyInfo(92, [1500, 15, 10, 0]);
        result.ApplyValues();
        result.StartAnimation();
    }
}
