/*
 * Checks the rows, ranks, tags and banners of a ranking board while simulated frames go by.
 * Prepare puts a new board on the stage and fills it with rivals 200 points apart, or a test hands
 * the board rows of its own. The test then gives a score with UpdateScore, lets frames pass with
 * Play, and reads the rank, the rows or the texts on screen. The helpers share the field board, so
 * it must be set before Play, Cells or InView is used. A move is over after about 5.1 seconds.
 */
using SkiaSharp;
using Vantle;
using static Vantle.Common;

namespace Cantoria.App.Tests.Contest;

public sealed class RankingBoardTests : ContestBench
{
    RankingBoard board = null!;

    [Theory]
    [InlineData(Mode.National, 2, 1_000, "O O U", 3)]
    [InlineData(Mode.National, 4, 0, "O O O O U", 0)]
    [InlineData(Mode.National, 4, 100_001, "O O O O U", 0)]
    [InlineData(Mode.National, 4, 89_601, "O O O O U", 0)]
    [InlineData(Mode.National, 4, 89_600, "O O O A O U", 0)]
    [InlineData(Mode.National, 4, 1_000, "O O O O A U", 0)]
    [InlineData(Mode.Personal, 2, 95_000, "A O O U", 0)]
    [InlineData(Mode.Personal, 0, 0, "U", 0)]
    public void TheMemberStartsLastAndTheAverageHasARowOnlyBelowThePinnedOnes(
        Mode mode, int rivals, uint average, string rows, uint rank)
    {
        Prepare(mode, rivals, average);
        // Each row is cut to the first letter of its type, with A for the average and U for the
        // member. Rivals stand at 90,000, 89,800, 89,600 and so on, so an average of 89,600 gets
        // its row after the third rival, while 89,601 would belong among the first three and gets
        // none.
        Assert.Equal((rows, rank), (string.Join(' ', board.list.Rows.Select(row => row.type.ToString()[0])), board.GetRank()));
    }

    [Theory]
    [InlineData(Mode.National, false)]
    [InlineData(Mode.National, true)]
    [InlineData(Mode.Personal, false)]
    [InlineData(Mode.Personal, true)]
    public void AfterAnyMoveTheMembersRowIsInViewAmongItsTrueNeighbours(Mode mode, bool isVertical)
    {
        // The average of 60,100 falls between rank 150 at 60,200 and rank 151 at 60,000, so the
        // long moves cross its row too.
        Prepare(mode, 300, average: 60_100, isVertical);
        // Counted before the moves, so that the last assertion can show that no cells were added
        // or lost however far the member travelled.
        var widgets = Cells().Count();

        // Ranks 13 and 10 leave the wide and the tall national list at position 0, from where rank 4 is behind the pinned rows.
        foreach (var rank in (uint[])[301, 150, 13, 4, 10, 4, 3, 1, 2, 2, 200, 12, 300, 301, 1])
        {
            // A rank is reached by a tie with the rival who holds it: rank 13 takes ScoreOf(12),
            // which is 87,600. For 301 the score is 30,000, just under the last rival's 30,200.
            board.UpdateScore(ScoreOf((int)rank - 1));
            Play(5.1);
            Assert.Equal(rank, board.GetRank());

            var inView = InView();
            var own = Assert.Single(inView, cell => cell.GetCellType() == RankingCellData.Type.User);
            Assert.Equal(rank > 300 ? "ランク外" : $"{rank}位", own.rankText.Text);
            // The scores are compared as text. That agrees with their order as numbers because
            // those given here lie between 30,000 and 90,000 and have equally many digits.
            Assert.Equal(inView.Select(cell => cell.scoreText.Text).OrderDescending(),
                inView.Select(cell => cell.scoreText.Text));
            Assert.InRange(inView.Count, isVertical ? 7 : 10, 13);
        }
        Assert.Equal(widgets, Cells().Count());
    }

    [Fact]
    public void AScoreThatComesDuringAMoveWaitsForItsEnd()
    {
        Prepare(Mode.National, 20, average: 87_100);
        board.UpdateScore(ScoreOf(4));
        Play(1);
        // Both scores come one second into the move and the later one wins: the member goes from
        // rank 5 straight to 18, with no stop at rank 1.
        board.UpdateScore(ScoreOf(0));
        board.UpdateScore(ScoreOf(17));
        // With 20 rivals the member starts at rank 21, and ScoreOf(4) ties for rank 5, hence 16
        // up.
        Assert.Contains("▲ 16ランクアップ！", Texts);

        Play(4.1);
        // The first move has ended after 5.1 seconds in all, but the board stays busy because a
        // score is still waiting.
        Assert.Equal((5u, true), (board.GetRank(), board.IsBusy));
        Play(1);
        Assert.Contains("▼ 13ランクダウン", Texts);
        Play(4.2);
        Assert.Equal((18u, false), (board.GetRank(), board.IsBusy));
        Assert.Equal(board.list.Rows.Select(row => row.score).OrderDescending(), board.list.Rows.Select(row => row.score));
    }

    [Fact]
    public void ATieGoesAboveTheRivalAndSharesItsRankAndTheMemberStandsOnce()
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical: false)));
        board.Prepare(Mode.National,
            [Entry(1, 90_000), Entry(2, 80_000, isMine: true), Entry(3, 70_000)], averageScore: 0);
        Assert.Equal(2u, board.GetRank());

        // Below the earlier best, the try's row is no place of its own.
        board.UpdateScore(75_000);
        Play(5.1);
        // The best of 80,000 stays as an ordinary row and keeps rank 2, while the try at 75,000
        // stands below it with rank 0, which marks a row without a place.
        Assert.Equal(("O O U O", "1 2 0 3", 2u), (Types(), Ranks(), board.GetRank()));

        board.UpdateScore(90_000);
        Play(5.1);
        // At 90,000 the try stands above the leader and shares rank 1. Now the earlier best is the
        // row with rank 0, and its rank text is empty.
        Assert.Equal(("U O O O", "1 1 0 3", 1u), (Types(), Ranks(), board.GetRank()));
        Assert.Equal(["1位", "1位", "", "3位"], InView().Select(cell => cell.rankText.Text).Take(4));

        static RankingData Entry(uint rank, uint score, bool isMine = false) =>
            new() { rank = rank, score = score, isMyBest = isMine };
        string Types() => string.Join(' ', board.list.Rows.Select(row => row.type.ToString()[0]));
        string Ranks() => string.Join(' ', board.list.Rows.Select(row => row.rank));
    }

    [Fact]
    public void TheTagTellsThePlaceThatTheEarlierBestKeepsAndTheBannerOnlyABestThatIsBeaten()
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical: false)));
        board.Prepare(Mode.National,
            [new() { rank = 1, score = 90_000 }, new() { rank = 2, score = 85_000, isMyBest = true },
                new() { rank = 3, score = 80_000 }, new() { rank = 4, score = 70_000 }], averageScore: 0);

        // The try passes every row on its way up or down, but the member moves by one place at most, or none. The banner
        // greets the best once it is beaten, not when it is equalled.
        foreach (var (score, tag, banner) in (ValueTuple<uint, string, bool>[])
            [(95_000, "▲ 1ランクアップ！", true), (60_000, "▼ 1ランクダウン", false), (82_000, "順位キープ", false),
                (85_000, "順位キープ", false), (86_000, "順位キープ", true), (90_000, "▲ 1ランクアップ！", false)])
        {
            // The steps build on one another. 86,000 earns the banner because the try before it
            // only equalled 85,000, while 90,000 earns none because 86,000 had already beaten the
            // best.
            board.UpdateScore(score);
            // Texts are gathered from every frame, since a tag or banner need not be on screen any
            // more when the move ends.
            var seen = new HashSet<string>();
            Play(5.7, () => seen.UnionWith(Texts));
            Assert.Contains(tag, seen);
            Assert.DoesNotContain(seen, text => text != tag && (text.StartsWith('▲') || text.StartsWith('▼')));
            Assert.Equal(banner, seen.Contains("自己ベスト 更新！"));
        }
    }

    [Theory]
    [InlineData(75_000, 0)]
    [InlineData(85_000, 2)]
    [InlineData(90_000, 1)]
    public void AMovingRowCarriesTheCupOfThePlaceItWillShow(uint score, int place)
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical: false)));
        board.Prepare(Mode.National,
            [new() { rank = 1, score = 90_000 }, new() { rank = 2, score = 80_000, isMyBest = true },
                new() { rank = 3, score = 70_000 }], averageScore: 0);
        // 75,000 stays under the best of 80,000 and gets place 0, 85,000 beats the best but not
        // the leader and gets 2, and 90,000 ties with the leader and gets 1.
        board.UpdateScore(score);
        Play(1);
        Assert.Equal(ContestLook.TrophyOf(place), board.list.animationCell.trophyImage.Sprite);

        Play(4.1);
        var own = InView().Single(cell => cell.GetCellType() == RankingCellData.Type.User);
        Assert.Equal((place == 0 ? "挑戦中" : $"{place}位", ContestLook.TrophyOf(place)),
            (own.rankText.Text, own.trophyImage.Sprite));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(10, true)]
    public void PassingTheAverageIsAnnouncedAndTenRanksAtOnceEarnFireworks(int place, bool hasFireworks)
    {
        // The average lies between places 14 (87,200) and 15 (87,000), so both scores pass it.
        // From rank 21, place 11 means rank 12 and a rise of 9, while place 10 means rank 11 and a
        // rise of 10, just enough for fireworks.
        Prepare(Mode.National, 20, average: 87_100);
        board.UpdateScore(ScoreOf(place));
        Play(2.9);
        // At 2.9 seconds the row has yet to glide past the others, so the news must not run ahead
        // of it.
        Assert.DoesNotContain("全国平均 突破！", Texts);
        Play(2);
        Assert.Contains("全国平均 突破！", Texts);
        Assert.Equal(hasFireworks, board.Owner.GetComponentInChildren<Fireworks>()!.Count > 0);
    }

    [Theory]
    [InlineData(0, "NEW ENTRY!|ただいま暫定1位！|GAME START!|ランキングボード")]
    [InlineData(1, "GAME START!|ランキングボード")]
    public void TheTitleRunsThroughItsAnnouncements(int scores, string titles)
    {
        Prepare(Mode.Personal, scores, average: 0);
        List<string> seen = [];
        for (var turn = 0; turn < 5; turn++)
        {
            // Samples fall at 2.5, 7.5, 12.5, 17.5 and 22.5 seconds. Distinct then folds repeats,
            // so a title may stay or return without changing the result.
            Play(2.5);
            seen.Add(Texts.First());
            Play(2.5);
        }
        Assert.Equal(titles, string.Join('|', seen.Distinct()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTagOfTheMembersRowLeavesTheHeadingAboveItClear(bool isVertical)
    {
        // Without rivals the member's row is the only one and stands right under the heading,
        // where its tag has the least room.
        Prepare(Mode.Personal, 0, average: 0, isVertical);
        board.UpdateScore(ScoreOf(5));
        Play(1);

        var shown = new Onlooker(Stage.Current).Shown().OfType<Label>().ToList();
        var tag = shown.Single(label => label.Text == "順位キープ").Parent!.ScreenBounds;
        Assert.False(tag.IntersectsWith(shown.Single(label => label.Text == "今月のマイランキング").ScreenBounds));
    }

    [Theory]
    [InlineData(false, 60_000)]
    [InlineData(true, 60_000)]
    [InlineData(true, 87_000)]
    public void TheTagOfAMovingRowCoversNothingOfTheRowsAroundIt(bool isVertical, uint score)
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical)));
        board.Prepare(Mode.National,
            [new() { rank = 1, score = 90_000 }, new() { rank = 2, score = 85_000 },
                new() { rank = 3, score = 70_000, isMyBest = true }], averageScore: 0);
        // 60,000 stays below the best of 70,000 and keeps the rank, while 87,000 passes the rival
        // at 85,000 and rises from 3 to 2, so the tag may bear either text.
        board.UpdateScore(score);
        Play(1);

        var moving = board.list.animationCell.Owner;
        var shown = new Onlooker(Stage.Current).Shown().OfType<Label>().Where(label => label.Text.Length > 0).ToList();
        var tag = shown.Single(label => label.Text == "順位キープ" || label.Text.StartsWith('▲')).Parent!.ScreenBounds;
        // Labels of the moving row are left out, among them the tag's own text, which would
        // otherwise collide with its own box.
        Assert.Empty(shown.Where(label => !label.IsWithin(moving) && label.ScreenBounds.IntersectsWith(tag))
            .Select(label => label.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwollenRowAndItsTagCoverNoFigureOfTheirOwnNorOfTheRowsAboutThem(bool isVertical)
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical)));
        board.Prepare(Mode.National,
            [new() { rank = 1, score = 90_000 }, new() { rank = 2, score = 85_000, isMyBest = true },
                new() { rank = 3, score = 80_000 }, new() { rank = 4, score = 70_000 }], averageScore: 0);
        var moving = board.list.animationCell.Owner;

        // Up to stand just below the best, and then on the spot; but not while the row glides over the others.
        foreach (var score in (uint[])[82_000, 83_000])
        {
            board.UpdateScore(score);
            var (covered, time) = (new HashSet<string>(), 0.0);
            Play(5.1, () =>
            {
                time += 1.0 / Stage.FramesPerSecond;
                // Between 2.9 and 4.6 seconds the row is bound to cover others, so those frames do
                // not count, nor do frames without a moving row.
                if (!moving.IsShown || time is > 2.9 and < 4.6)
                    return;

                var labels = new Onlooker(Stage.Current).Shown().OfType<Label>().Where(label => label.Text.Length > 0).ToList();
                var tag = labels.SingleOrDefault(label => label.Text is "順位キープ" || label.Text[0] is '▲' or '▼');
                foreach (var label in labels.Where(label => label != tag))
                {
                    // A label outside the moving row must stay clear of the whole row, one inside
                    // it only of the tag. Without a tag the cover is empty and meets nothing.
                    var cover = !label.IsWithin(moving) ? moving.ScreenBounds : tag?.Parent!.ScreenBounds ?? SKRect.Empty;
                    if (Letters(label).IntersectsWith(cover))
                        covered.Add(label.Text);
                }
            });
            Assert.Empty(covered);
        }

        // Where a line of text stands: as wide as it is written, as high as its size.
        static SKRect Letters(Label label)
        {
            // The ratio of screen height to layout height turns the label's own measures into
            // screen units, so the result follows the row as it swells.
            var (box, scale) = (label.ScreenBounds, label.ScreenBounds.Height / label.Height);
            var (width, size) = (Math.Min(label.PreferredWidth, label.Width) * scale, label.Style.Size * scale);
            // Alignment.X shares out the spare width: 40 units of text in a box of 100 start at 0,
            // 30 or 60 for an alignment of 0, 0.5 or 1.
            var left = box.Left + (box.Width - width) * label.Alignment.X;
            // Alignment.Y counts upward while screen coordinates grow downward, hence the
            // subtraction from 1.
            var middle = box.Top + box.Height * (1 - label.Alignment.Y);
            return new SKRect(left, middle - size / 2, left + width, middle + size / 2);
        }
    }

    /// <summary>
    /// Places count from 0, one less than the rank: place 4 has 89,200 and rank 5. The score
    /// reaches zero at place 450, and a greater place would go negative before the cast to uint.
    /// </summary>
    static uint ScoreOf(int place) => (uint)(90_000 - 200 * place);

    void Prepare(Mode mode, int rivals, uint average, bool isVertical = false)
    {
        Stage.Spawn(RankingBoardLayout.Build(board = new RankingBoard(isVertical)));
        board.Prepare(mode,
            [.. Enumerable.Range(0, rivals).Select(i => new RankingData { rank = (uint)i + 1, score = ScoreOf(i) })], average);
    }

    /// <summary>
    /// Plays the part of the board's host: once a scroll has ended it calls UpdateRank, and then it
    /// draws. everyFrame runs after the drawing, so it sees the finished frame.
    /// </summary>
    void Play(double seconds, Action? everyFrame = null) => Run(seconds, () =>
    {
        if (board.GetState() == RankingScroll.State.EndScrolling)
            board.UpdateRank();
        board.Draw();
        everyFrame?.Invoke();
    });

    IEnumerable<RankingCell> Cells() => board.Owner.GetComponentsInChildren<RankingCell>();

    /// <summary>From the top down, the rows that lie inside their list and behind no other.</summary>
    List<RankingCell> InView() =>
    [
        .. Cells().Where(cell => cell.Owner.IsShown && ListOf(cell) is { } list
            && list.ScreenBounds.Contains(0.5f * 1920, Middle(cell)))
            .GroupBy(Middle).Select(stack => stack.Last()).OrderBy(Middle),
    ];

    /// <summary>
    /// Rounding gives cells stacked on one spot the same key, so that InView can group them and
    /// keep the last, which covers the rest.
    /// </summary>
    static float Middle(RankingCell cell) => MathF.Round(cell.Owner.ScreenBounds.MidY);

    /// <summary>
    /// Finds the clipping list that a cell belongs to. A pinned cell sits directly in it, a
    /// scrolling one a level deeper, where its parent must hold more than two children to count. A
    /// null result leaves the cell out of InView.
    /// </summary>
    static SceneObject? ListOf(RankingCell cell) => cell.Owner.Parent is { ClipsChildren: true } pinned ? pinned
        : cell.Owner.Parent!.Parent is { ClipsChildren: true } scrolling && cell.Owner.Parent.Children.Count > 2 ? scrolling
        : null;
}
