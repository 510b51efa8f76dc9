using Cantoria.Service.Catalogue;
using Grisk.Skorva;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class ScoreApiTests : IDisposable
{
    readonly ApiBench bench = new(new TestSong("いち"), new TestSong("に"), new TestSong("さん") { Scoring = false });
    readonly TestMember me;

    public ScoreApiTests() => me = bench.LogIn();

    string First => NumberOf("いち");

    string Second => NumberOf("に");

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData(-7, 1)]
    [InlineData(7, 15)]
    [InlineData(9, 8)]
    public void AResultComesBackAsItWasSung(int key, byte storedKey)
    {
        var result = new SkorvaStruct.ScoreResultData
        {
            lastPerformKey = key, totalScore = 87_654, reportId = 1, dynamicScore = 2, rhythmScore = 3,
            longToneScore = 4, vibratoScore = 5, vibratoType = 6, vibratoTotalLength = 7,
        };
        new[] { 10, 20, 30, 40, 50 }.CopyTo(result.radarChartEntry);
        new[] { 11, 12, 300, 14 }.CopyTo(result.techniqueCounts);
        new uint[] { 55, 70 }.CopyTo(result.musicRange.songRange);
        new uint[] { 56, 69 }.CopyTo(result.musicRange.userRange);
        result.chapterData.scores[23] = 99;

        bench.Succeed<ExecRegisterScoringForClassic>(executor => executor.SetRequestData(First, 0, 0, ref result, 0));
        var n = bench.Succeed<ExecGetScoringDetailForClassic>(executor => executor.SetRequestData(First, false, 0));
        var (stored, analysis) = (ExecGetScoringDetailForClassic.AnswerOf(n)[0].Contents, ExecGetScoringDetailForClassic.AnswerOf(n)[0].Analysis);

        Assert.Equal(storedKey - 8, result.lastPerformKey);
        Assert.Equal(("いち", 87_654u, "20260515120000"), (stored.m_contentsName, stored.m_score, stored.m_scoringDatetime));
        Assert.Equal(99, analysis.m_intervalGraphPointsSections[23]);
        Assert.Equal(
            analysis with
            {
                m_lastPerformKey = storedKey, m_analysisReportCommentNo = 1, m_intonation = 2, m_timing = 3,
                m_longtoneSkill = 4, m_vibratoSkill = 5, m_vibratoType = 6, m_vibratoTotalSecond = 7,
                m_radarChartPitch = 10, m_radarChartStability = 20, m_radarChartExpressive = 30,
                m_radarChartRhythm = 40, m_radarChartVibratoLongtone = 50,
                m_shakuriCount = 11, m_vibratoCount = 12, m_kobushiCount = 300, m_fallCount = 14,
                m_singingRangeLowest = 55, m_singingRangeHighest = 70, m_vocalRangeLowest = 56, m_vocalRangeHighest = 69,
            },
            analysis);
    }

    [Fact]
    public void ImpossibleResultsAreRefused()
    {
        (string Song, int Score)[] cases =
            [("12", 1), ("", 1), ("9999-99", 1), (NumberOf("さん"), 1), (First, 100_001), (First, -1)];
        Assert.All(cases, bad => Assert.Equal(ApiCommon.StatusCode_InvalidParameter, Upload(bad.Song, bad.Score).StatusCode));
    }

    [Fact]
    public void ADetailIsTheMembersOwnNewestFirstWithTheAverageOfItsKind()
    {
        Upload(Second, 10_000);
        Upload(First, 60_000);
        Upload(First, 70_000, contest: true);
        Upload(First, 90_000, contest: true);
        var executor = bench.Add<ExecGetScoringDetailForClassic>();
        var id = Details(Second, false, 0).Single().m_scoringResultInfoId;

        bench.LogIn();
        Upload(First, 95_000);
        Upload(First, 50_000, contest: true);
        Assert.Empty(Details("", true, id));

        // Ordinary results count each; in the contest each entrant counts once, by their best of the month.
        bench.LogIn(me);
        Assert.Equal(10_000u, Details(First, true, id).Single().m_score);
        Assert.Equal([(90_000u, 77_500u), (70_000u, 77_500u), (60_000u, 77_500u)],
            Details(First, false, id).Select(d => (d.m_score, d.m_average)));
        Assert.Equal(70_000u, Details(First, false, 0, joinFlag: 1)[0].m_average);
        bench.Service.Time.Advance(TimeSpan.FromDays(17));
        Assert.Equal((0u, 77_500u), (Details(First, false, 0, joinFlag: 1)[0].m_average, Details(First, false, 0)[0].m_average));

        PluginParloResponseDataGetScoringDetailForClassicContentsList[] Details(
            string song, bool byId, ulong resultId, byte joinFlag = 0)
        {
            executor.CloseExecutor();
            executor.SetRequestData(song, byId, resultId, joinFlag);
            var n = bench.Run(executor).RequestNumber;
            return Read((uint)ExecGetScoringDetailForClassic.AnswerOf(n).Length, i => ExecGetScoringDetailForClassic.AnswerOf(n)[i].Contents);
        }
    }

    [Fact]
    public void HistoriesAreSortedPagedAndCut()
    {
        foreach (var score in new[] { 2, 4, 1, 3 })
            Upload(First, score);
        Upload(First, 9, contest: true);

        Assert.Equal(
            ["2413", "3142", "1234", "4321"], new uint[] { 1, 2, 3, 4 }.Select(sort => History(1, 10, 10, 0, sort).Scores));
        Assert.Equal(("31", new(0, 3, 2, 1, 0, 1)), History(1, 2, 3, 0, 2));
        Assert.Equal(("4", new(0, 3, 2, 0, 1, 2)), History(2, 2, 3, 0, 2));
        Assert.Equal("", History(uint.MaxValue, uint.MaxValue, uint.MaxValue, 0, 2).Scores);
        Assert.Equal("9", History(1, 10, 10, 1, 2).Scores);

        (string Scores, PluginParloSearchResultPageInfo) History(uint page, uint size, uint max, uint contest, uint sort)
        {
            var n = bench.Succeed<ExecGetScoringForClassic>(executor => executor.SetRequestData(page, size, max, contest, sort));
            var scores = Read((uint)ExecGetScoringForClassic.AnswerOf(n).Entries.Length, i => ExecGetScoringForClassic.AnswerOf(n).Entries[i].Contents.m_score);
            return (string.Concat(scores), ExecGetScoringForClassic.AnswerOf(n).Page);
        }
    }

    [Fact]
    public void EntrantsRankByTheirBestContestScoreOfTheMonth()
    {
        Upload(First, 80_000, contest: true);
        Upload(First, 70_000, contest: true);
        Upload(First, 99_000);
        Upload(Second, 99_000, contest: true);
        foreach (var (name, score) in new[] { ("はなこ", 90_000), ("じろう", 80_000), ("さぶろう", 50_000) })
        {
            bench.LogIn(bench.Service.Register(name, sexCode: 2, divCode: "01"));
            Upload(First, score, contest: true);
        }
        bench.Succeed<ExecDeleteMember>();
        bench.LogIn(me);

        Assert.Equal([new(1, 90_000, "はなこ", "01", 2, 0), new(2, 80_000, "たろう", "13", 1, 1)], Ranking(page: 1));
        Assert.Equal([new(2, 80_000, "じろう", "01", 2, 0)], Ranking(page: 2));
        // The asking member stands by the better of the score and their own best, and a tie puts no one ahead.
        Assert.Equal([(3u, 0u), (3u, 2u), (3u, 2u), (3u, 1u)], new uint[] { 0, 1, 80_000, 90_001 }.Select(RankOf));

        bench.Service.Time.Advance(TimeSpan.FromDays(17));
        Assert.Empty(Ranking(page: 1));
        Assert.Equal((0u, 0u), RankOf(0));

        PluginParloResponseDataGetScoreMonthlyRankingForClassicRank[] Ranking(uint page)
        {
            var n = bench.Succeed<ExecGetScoreMonthlyRankingForClassic>(executor => executor.SetRequestData(First, page, 2));
            return Read((uint)ExecGetScoreMonthlyRankingForClassic.AnswerOf(n).Ranks.Length, i => ExecGetScoreMonthlyRankingForClassic.AnswerOf(n).Ranks[i]);
        }

        (uint, uint) RankOf(uint score)
        {
            var n = bench.Succeed<ExecGetScoreRankingForClassic>(executor => executor.SetRequestData(First, score));
            var (_, entrants, rank) = ExecGetScoreRankingForClassic.AnswerOf(n);
            return (entrants, rank);
        }
    }

    [Fact]
    public void TheContestRollsWithTheCalendarAndItsSongsTakeTurns()
    {
        bench.Service.Operate("contest", """{ "songsPerMonth": 1, "songs": [] }""");
        var may = Period();
        Assert.Equal(may, Period());
        bench.Service.Time.Advance(TimeSpan.FromDays(17));
        var june = Period();

        Assert.Equal((20260501000000ul, 20260531235959ul, 20260630235959ul), (may.Start, may.End, june.End));
        Assert.Equal(new[] { First, Second }.Order(), new[] { may.Song, june.Song }.Order());

        bench.Service.Operate("contest", $$"""{ "songsPerMonth": 1, "songs": ["9999-99", "{{may.Song}}"] }""");
        Assert.Equal(may.Song, Period().Song);

        (ulong Start, ulong End, string Song) Period()
        {
            var n = bench.Succeed<ExecGetVantleRanking>();
            return (
                ApiCommon.GetTimeSec(ExecGetVantleRanking.AnswerOf(n)[0].Start),
                ApiCommon.GetTimeSec(ExecGetVantleRanking.AnswerOf(n)[0].End),
                Read((uint)ExecGetVantleRanking.AnswerOf(n)[0].Songs.Length, i => ExecGetVantleRanking.AnswerOf(n)[0].Songs[i]).Single());
        }
    }

    static T[] Read<T>(uint count, Func<uint, T> read) => [.. Enumerable.Range(0, (int)count).Select(i => read((uint)i))];

    string NumberOf(string title) => bench.Service.Get<SongCatalogue>().Songs.Single(song => song.Title == title).RequestNo;

    EventArgsApiExecutorFinished Upload(string song, int score, bool contest = false)
    {
        var result = new SkorvaStruct.ScoreResultData { totalScore = score };
        return bench.Run<ExecRegisterScoringForClassic>(
            executor => executor.SetRequestData(song, 0, 0, ref result, Flag.Of(contest)));
    }
}
