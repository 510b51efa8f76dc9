/*
 * Plays whole contest songs through the app against a test service, then compares the live board,
 * the result screen and the ranking page, which must agree on rank, entrants and total. Most tests
 * enter rivals first, sing with a simulated singer, wait for the result, and close the session
 * before opening a page. Others drive the contest manager directly through Prepare and Stop to
 * check its states and ranking arithmetic. Scores go to the service in thousandths, so 99,900 is
 * shown as 99.900.
 */
using Vantle;
using static TolvSmph.KaraokeManager;

namespace Cantoria.App.Tests.Contest;

public sealed class ContestJourneyTests
{
    const string First = "さくら", Second = "もみじ";

    static Journey Start() => Journey.AsNewMember("たろう", new TestSong(First), new TestSong(Second));

    [Fact]
    public void TheRowClimbsToTheRankThatTheResultAndThePageShowAndLaterSongsStartCleanly()
    {
        using var app = Start();
        // The four rivals put the member fifth at the start. An in-tune song lands between 100,000
        // and 50,000, which makes second place and the three-rank climb awaited below.
        app.Service.EnterRivals(First, 100_000, 50_000, 40_000, 30_000);
        app.Tap("コンテスト").Tap("ライバル1").WaitFor("今月はまだエントリーしていません").Tap("この曲で挑戦する").Settle().Sing(Singer.InTune);
        Assert.True(app.WaitFor("GAME START!", seconds: 2).Sees("挑戦中"));

        // The outro is shorter than a move.
        app.Resize(540, 960).WaitFor("3ランクアップ").WaitUntil(() => app.Contest.finishUpdate, "the board to finish");
        Assert.True(app.Sees("FINISH!") && !app.Sees("挑戦中"));
        // The wide and the upright board are both kept up to date, so a resize during the song
        // can't change the rank.
        Assert.Equal((2u, 2u), (app.Contest.rankingBoard.GetRank(), app.Contest.rankingBoard_Vert.GetRank()));
        var total = app.Contest.totalScore.totalScoreAnimator.Text;

        var result = app.WaitForContestResult().ContestResult;
        // Five entrants are the four rivals and the member.
        Assert.Equal(("2", "5", total),
            (result.userRankAnimator.Text, result.rankingPeopleRenderer.Text, result.totalScoreAnimator.Text));

        var page = app.Tap("終了").Tap("戻る").WaitFor("今月の自己ベスト").Find<VantleRankingBoardList>();
        Assert.Equal(("2", "5", total), (page.m_rank.Text, page.m_participantCnt.Text, page.m_totalScore.Text));

        // The second song has no rivals, so neither the word for them nor the previous total may
        // carry over, and the member leads alone.
        app.Tap("戻る").Tap("挑戦者求む！").Settle().Sing(Singer.InTune);
        Assert.False(app.WaitFor("NEW ENTRY!", seconds: 2).Sees("ライバル"));
        Assert.Equal("0.000", app.Contest.totalScore.totalScoreAnimator.Text);
        Assert.Equal("1", app.WaitFor("ただいま暫定1位！").WaitForContestResult().ContestResult.userRankAnimator.Text);

        // Ordinary scoring follows in the same session: the contest's rank display must be gone
        // and the song picture back at full scale.
        app.Tap("終了").WaitUntil(() => app.CanTap("戻る")).ChooseScoring().Sing(Singer.InTune);
        Assert.False(app.Sees("現在の順位"));
        Assert.Equal(1, app.Session.karaokeVideoImageObject.Scale.X);
        app.WaitForResult();
    }

    [Fact]
    public void ARecordedEntryThatTiesSharesTheEarlierEntrantsPlaceEverywhereAndItsTakeCanBeKept()
    {
        using var app = Start();
        // The first run only measures what this singer scores. That total becomes the rival's
        // score on the other song, so the second run has to tie exactly. Rounding undoes the float
        // error of multiplying points by 1,000.
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune, title: Second).WaitForContestResult();
        var total = (uint)Math.Round(app.ContestResult.totalScoreAnimator.currentValue * 1000);
        app.Tap("終了").WaitForSession(State.Stop).Session.Shutdown();
        app.Service.EnterRivals(First, total, 10_000);

        app.Tap("コンテスト").Tap("ライバル1").Tap("この曲で挑戦する").Settle().Choose("録音・撮影", "録音").Sing(Singer.InTune);
        var (result, board) = (app.WaitForContestResult().ContestResult, app.Contest.rankingBoard);
        Assert.Equal(
            (total / 1000f, 1u, "1"), (result.totalScoreAnimator.currentValue, board.GetRank(), result.userRankAnimator.Text));
        // On a tie both hold rank 1, but the member's row is placed on top.
        Assert.Equal(Common.RankingCellData.Type.User, board.list.Rows[0].type);
        // Each cup is identified by comparing its sprite with those of places 1 to 3. Two firsts
        // are followed by a third, since a tie uses up the place after it.
        Assert.Equal([1, 1, 3], result.globalRankList.trophyImage
            .Select(cup => Enumerable.Range(1, 3).First(place => cup.Sprite == ContestLook.TrophyOf(place))));

        app.Tap("終了").WaitFor("保存しますか").Tap("はい").WaitFor("保存しました").Tap("閉じる");
        // Keeping the take must leave one audio entry, and its file must exist on disk.
        var take = Assert.Single(SystemData.SystemRecData.AudioItems);
        Assert.True(File.Exists(SystemRecData.CombinePersistentFilePath(take.AudioFilePath)));
        var page = app.Tap("戻る").WaitFor("今月の自己ベスト").Find<VantleRankingBoardList>();
        Assert.Equal(("1", "3"), (page.m_rank.Text, page.m_participantCnt.Text));
        Assert.Equal([1u, 1u, 3u], page.tableData.Select(item => item.m_rank));
    }

    [Fact]
    public void AMemberWhoSingsAgainStandsOnceByTheBestOnTheBoardTheResultAndThePage()
    {
        using var app = Start();
        app.Service.EnterRivals(First, 70_000);
        // The member's earlier 99.900 beats both the rival's 70.000 and the flat try that follows.
        app.Service.Enter(app.Member!, First, 99_900);
        app.OpenSong(KaraokeMode.Vantle, Singer.Flat, title: First).WaitForContestResult();

        // The try lies below the earlier best, whose row keeps the member's place while the try's row is only a try.
        var (contest, result) = (app.Contest, app.ContestResult);
        var rows = contest.rankingBoard.list.Rows;
        var tryRow = rows.Single(row => row.type == Common.RankingCellData.Type.User);
        var (best, rival) = (rows.Single(row => row.isMyBest), rows.Single(row => row.nickName == "ライバル1"));
        // Three rows but two entrants: the earlier best ranks first, the rival second, and the try
        // carries rank 0 so that the member isn't counted twice.
        Assert.Equal((1u, 0u, 2u), (best.rank, tryRow.rank, rival.rank));
        Assert.Equal((1u, 1u), (contest.rankingBoard.GetRank(), contest.rankingBoard_Vert.GetRank()));
        Assert.Equal(("1", "2"), (result.userRankAnimator.Text, result.rankingPeopleRenderer.Text));
        var podium = result.globalRankList;
        // The member has a panel apart from the ranked ones, so the first ranked panel holds the
        // rival. The member's own panel shows the best score, not the try, and the place nobody
        // fills shows dashes.
        var (first, own) = (podium.rankPanel[0], podium.userPanel);
        Assert.Equal(("ライバル1", "70.000", "99.900"), (first.nameText.Text, first.scoreRenderer.Text, own.scoreRenderer.Text));
        Assert.Equal("―――", podium.rankPanel[1].nameText.Text);

        // One figure for the try: the total beside the board, the try's row and the result.
        var tried = tryRow.score;
        Assert.Equal((Points(tried), Points(tried)),
            (contest.totalScore.totalScoreAnimator.Text, result.totalScoreAnimator.Text));

        app.Tap("終了").WaitForSession(State.Stop).Session.Shutdown();
        var page = app.Tap("コンテスト").Tap("たろう").WaitFor("今月の自己ベスト").Find<VantleRankingBoardList>();
        Assert.Equal(("1", "2", "99.900"), (page.m_rank.Text, page.m_participantCnt.Text, page.m_totalScore.Text));
        Assert.Equal(["たろう", "ライバル1"], page.tableData.Select(item => item.m_nickname));
    }

    [Fact]
    public void TheFrameInWhichARowLandsShowsItsNewPlaceScoreAndTotal()
    {
        using var app = Start();
        app.Service.EnterRivals(First, 100_000, 50_000, 40_000, 30_000, 20_000);
        // The loop below steps frame by frame, so it has to begin while the song is still being
        // sung.
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune, title: First).WaitFor("挑戦中");

        // Every row and figure is renumbered before the landing is drawn, not a frame later.
        var (contest, landings) = (app.Contest, 0);
        while (!contest.finishUpdate)
        {
            app.Step();
            var board = contest.rankingBoard.list;
            // Only frames in which a move has just ended are checked; in the others the row is at
            // rest or still travelling.
            if (board.GetState() != RankingScroll.State.EndScrolling)
                continue;
            landings++;
            var own = board.Rows.Single(row => row.type == Common.RankingCellData.Type.User);
            // The expected rank is the number of entrants above the row plus one. The average row
            // is skipped because it holds no place: with two rivals and the average above, the
            // member is third.
            var above = board.Rows.TakeWhile(row => row != own).Count(row => row.type != Common.RankingCellData.Type.Average);
            var total = contest.totalScore.totalScoreAnimator;
            // The total may still be counting towards the new score. Once it stops, it must match
            // the row.
            Assert.Equal((board.userScore, (uint)above + 1, true),
                (own.score, own.rank, total.IsPlaying() || total.Text == Points(board.userScore)));
        }
        // Without a landing the loop would have checked nothing and the test would pass emptily.
        Assert.True(landings > 0);
    }

    [Fact]
    public void ATryStoppedEarlyEntersWithWhatWasSung()
    {
        using var app = Start();
        app.Service.EnterRivals(First, 99_000);
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune, title: First).PlayUntil(2000);
        app.Session.StopPlayback();

        // A stop is scored like the song's end: the try is registered with what was sung, and every screen agrees on it.
        var result = app.WaitForContestResult().ContestResult;
        // The total is kept as text now, to be compared with the page once the session has closed.
        var total = result.totalScoreAnimator.Text;
        Assert.Equal(("2", "2"), (result.userRankAnimator.Text, result.rankingPeopleRenderer.Text));

        app.Tap("終了").WaitForSession(State.Stop).Session.Shutdown();
        var page = app.Tap("コンテスト").Tap("ライバル1").WaitFor("今月の自己ベスト").Find<VantleRankingBoardList>();
        Assert.Equal(("2", "2", total), (page.m_rank.Text, page.m_participantCnt.Text, page.m_totalScore.Text));
        Assert.Equal(["ライバル1", "たろう"], page.tableData.Select(item => item.m_nickname));
    }

    [Fact]
    public void AScoreBelowAllFetchedRowsGetsItsTrueRank()
    {
        using var app = Start();
        // Five rivals at 100,000 stand above the member and one at 10,000 below, giving sixth of
        // seven. Only three rows are fetched, so the rank can't be found by counting the rows on
        // the board.
        app.Service.EnterRivals(First, 100_000, 100_000, 100_000, 100_000, 100_000, 10_000);
        TolvSmph.ServerApi.ApiCommon.SetAccessControl(new() { m_corvelVantleRankGetNum = 3 });
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune, title: First).WaitFor("ランク外").WaitForContestResult();
        Assert.Equal(("6", "7"), (app.ContestResult.userRankAnimator.Text, app.ContestResult.rankingPeopleRenderer.Text));

        var page = app.Find<VantleRankingBoardList>();
        app.Tap("終了").WaitForSession(State.Stop).Session.Shutdown();
        app.Tap("コンテスト").Tap("ライバル1").WaitFor("今月の自己ベスト");
        // The page shows the true rank as well, though its table holds just the three fetched
        // rows.
        Assert.Equal(("6", 3), (page.m_rank.Text, page.tableData.Count));
    }

    [Fact]
    public void AloneAMemberSingsAgainstThisMonthsOwnContestScoresOfTheSong()
    {
        // The clock moves on 20 days below, so the member's token needs a longer life to stay
        // valid.
        using var service = new TestService(
            [new(First), new(Second)], configure: options => options with { TokenLifetime = TimeSpan.FromDays(30) });
        using var app = Journey.AsMemberOf(service);
        var me = app.Member!;
        // This entry falls in the month before, as the 20 days end on 4 June. It must not appear,
        // nor may the 130 entries of the other song or the 98,970 sung outside the contest. That
        // leaves 70,000 and 64,004, highest first.
        app.Service.Enter(me, First, 99_000);
        app.Service.Time.Advance(TimeSpan.FromDays(20));
        app.Service.Enter(me, First, 64_004);
        for (var i = 0; i < 130; i++)
            app.Service.Enter(me, Second, 90_000);
        app.Service.Enter(me, First, 70_000);
        app.Service.Enter(me, First, 98_970, contest: false);

        var contest = Prepare(app, First);
        var rows = contest.rankingBoard.list.Rows.Where(row => row.type == Common.RankingCellData.Type.Other);
        Assert.Equal([(70_000u, "2026/06/04", true), (64_004u, "2026/06/04", false)],
            rows.Select(row => (row.score, row.date, row.isMyBest)));

        // The board counts the member's tries; the ranking, the member alone, standing by the best.
        Assert.Equal((Common.Mode.Personal, 1, 1),
            (contest.mode, contest.GetNumParticipants(), contest.GetNumDisplayParticipants()));
        // A try of 1 still ranks first and stands at 70,000, because the member's best counts
        // rather than the latest try.
        Assert.Equal((1, 1, 70_000u), (contest.GetFinalRank(70_000), contest.GetFinalRank(1), contest.GetStandingScore(1)));
        Assert.False(contest.GetRankingData(0, new()));
        Assert.Equal("3", contest.currentRankBorad.totalEntryRenderer.Text);
    }

    [Fact]
    public void StoppingAlwaysEndsAndNoLateAnswerRevivesTheSong()
    {
        using var app = Start();
        app.Service.EnterRivals(First, 80_000);
        var contest = app.Contest;
        contest.Stop();
        // Stopping a contest that was never prepared must reach Stopped too.
        Assert.Equal(Manager.State.Stopped, app.Run(3.1).Contest.state);

        contest.Prepare(RequestNo(app, First), 0, 10);
        // The stop has to come while the ranking request is under way, so that its answer can
        // arrive late.
        app.WaitUntil(() => contest.state == Manager.State.GettingScoreMonthlyRankingForClassic);
        contest.Stop();
        Assert.Equal(Manager.State.Stopping, app.Run(1).Contest.state);
        // The other song has no entrants. If the late answer for the first song were accepted, its
        // rival would turn up here and this would be true.
        Assert.False(Prepare(app, Second).GetRankingData(0, new()));

        contest.Stop();
        // Prepare stands first in the tuple because operands run left to right, and the second
        // rank needs the prepared song. One thousandth below the rival's 80,000 is second;
        // equalling it shares first.
        Assert.Equal((2, 1), (Prepare(app, First).GetFinalRank(79_999), contest.GetFinalRank(80_000)));
    }

    [Fact]
    public void ARankingThatCannotBeFetchedFailsTheSongButNotTheNext()
    {
        using var app = Start();
        // The fault stays in force until it is cleared, so retries fail as well.
        app.Service.Faults.Fail("GetScoreMonthlyRanking");
        app.OpenSong(KaraokeMode.Vantle, Singer.InTune).WaitUntil(() => app.Session.errorType == ErrorType.PlaybackFailed);

        app.Service.Faults.Clear();
        app.Tap("はい").WaitForSession(State.Playing).WaitFor("挑戦中");
    }

    [Fact]
    public void ThePagesFindTheMembersRowAndRecoverFromFailures()
    {
        using var app = Start();
        // The rivals fall from 90,000 to 61,000 in steps of 1,000. Twelve of them, down to 79,000,
        // beat the member's 78,500, which makes rank 13.
        app.Service.EnterRivals(First, Enumerable.Range(0, 30).Select(place => (uint)(90_000 - place * 1000)));
        app.Service.Enter(app.Member!, First, 78_500);
        app.Service.Faults.Fail("GetScoreMonthlyRanking");
        app.Tap("コンテスト").WaitFor("読み込めませんでした").Tap(First).WaitFor("今月の自己ベスト");
        var page = app.Find<VantleRankingBoardList>();
        // The member's own rank and score appear even though the list failed and has no rows.
        Assert.Equal(("13", "78.500", 0), (page.m_rank.Text, page.m_totalScore.Text, page.tableData.Count));

        app.Service.Faults.Clear();
        app.Tap("もう一度試す").Tap("自分の順位へ").Step(2);
        Assert.True(app.Sees("ライバル13") && !app.Sees("ライバル11"));

        // With the library down no request can even start.
        TolvSmph.ServerApi.ApiCommon.FinalizeApi();
        page.GetRankingList(RequestNo(app, First));
        app.WaitFor("今月はまだエントリーしていません", seconds: 1).Tap("もう一度試す");
        // With no answer the figures fall back to dashes instead of keeping the 13 and 78.500 from
        // before.
        Assert.Equal(("--", "--.---"), (app.Step().Find<VantleRankingBoardList>().m_rank.Text, page.m_avgScore.Text));
    }

    /// <summary>
    /// For notes from 20 to 220 the times run 40, 50, up to 200: multiples of ten at least 20
    /// seconds inside either end, with both limits included.
    /// </summary>
    [Fact]
    public void WithoutTimesFromTheEngineTheScoreIsTakenEveryTenSecondsInsideAMargin() =>
        Assert.Equal(Enumerable.Range(4, 17).Select(tens => tens * 10.0), Manager.ComputeUpdateTimes(20, 220));

    /// <summary>
    /// Pads the remainder to three digits, so 64,004 becomes 64.004 and not 64.4.
    /// </summary>
    static string Points(uint thousandths) => $"{thousandths / 1000}.{thousandths % 1000:000}";

    static string RequestNo(Journey app, string title) =>
        app.Service.Get<Service.Catalogue.SongCatalogue>().Songs.First(song => song.Title == title).RequestNo;

    /// <summary>
    /// Loads a song's ranking into the contest without opening a session or singing, and returns
    /// once the manager is ready to answer questions about ranks.
    /// </summary>
    static Manager Prepare(Journey app, string title)
    {
        app.Contest.Prepare(RequestNo(app, title), 0, 10);
        return app.WaitUntil(() => app.Contest.state == Manager.State.Prepared, "the contest to be prepared").Contest;
    }
}
