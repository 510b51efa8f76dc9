/*
 * Turns one ScoreResultData into what the summary and analysis widgets show. SetScoreResult and
 * Clear both go through WriteSummary and WriteAnalysis, which bring the numbers into the units and
 * order of the widgets, and Clear then overrides what an empty record would show wrongly. The text
 * report arrives later through a routine, which Clear stops. The same code serves the result pages
 * and the past score page, since both supply a summary and an analysis.
 */
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>
/// Writes a result into the widgets of the two result pages, or of the past score page. The record may come from a
/// peer, so no number in it is trusted to be in range.
/// </summary>
public sealed class ShowResults : Component
{
    public const string invalidString = "---";

    const int HighestMidiNote = 127;

    /// <summary>
    /// Either page1 and page2 are set or historyPage is, depending on the constructor, so code that
    /// touches a page must allow for null.
    /// </summary>
    public readonly ScorePage1? page1;
    public readonly ScorePage2? page2;
    public readonly ScoreHistoryPage? historyPage;

    readonly ScoreSummary summary;
    readonly ScoreAnalysis analysis;

    public ShowResults(ScorePage1 page1, ScorePage2 page2) =>
        (this.page1, this.page2, summary, analysis) = (page1, page2, page1.Summary, page2.Analysis);

    public ShowResults(ScoreHistoryPage historyPage) =>
        (this.historyPage, summary, analysis) = (historyPage, historyPage.Summary, historyPage.Analysis);

    /// <summary>The mean of the chapters that have a score, rounded down.</summary>
    public static int GetChapterScoreAverage(ReadOnlySpan<int> scores) =>
        (int)scores.ToArray().Where(score => score is >= 0 and <= 100).DefaultIfEmpty().Average();

    /// <summary>From -3, far behind the beat, to +3, far ahead of it.</summary>
    public static int GetDisplayRhythmScore(int rhythmScore) => rhythmScore switch
    {
        <= 0 => -3,
        1 => -2,
        <= 3 => -1,
        <= 6 => 0,
        <= 8 => 1,
        9 => 2,
        _ => 3,
    };

    /// <param name="userName">The saved nickname is shown if there is none.</param>
    public void SetScoreResult(string songName, string artistName, SkorvaStruct.ScoreResultData data, string? userName)
    {
        WriteSummary(songName, artistName, data, string.IsNullOrEmpty(userName) ? SystemData.SystemSaveData.NickName : userName);
        WriteAnalysis(data);
        // The report is fetched in a routine and fills its text when it arrives, after the rest is
        // already on show.
        StartRoutine(ScoreReportReader.GetScoreReportAsync(data.reportId, text => summary.TextReport.Text = text));
    }

    public void Clear()
    {
        // Zero would be a real score, so the national average and the chapters get -1 instead.
        // GetChapterScoreAverage leaves such chapters out and gives 0 if none remain.
        var empty = new SkorvaStruct.ScoreResultData { totalScore_NationalAverage = -1 };
        empty.vibratoType = (int)VibratoScore.Type.Invalid;
        ((Span<int>)empty.chapterData.scores).Fill(-1);
        // Stopped before the placeholders are written, or a report still on its way could replace
        // the placeholder text.
        StopAllRoutines();
        WriteSummary(invalidString, invalidString, empty, invalidString);
        WriteAnalysis(empty);
        summary.TextReport.Text = ScoreReportReader.invalidReportString;
        // These two must follow WriteAnalysis, which turns the empty record's rhythm score of 0
        // into -3 and its notes of 0 into keys counted from the lowest one.
        analysis.rhythmScore.value = 0;
        analysis.keyboard.SetValues(song: (-1, -1), user: (-1, -1));
        historyPage?.StartAnim();
        summary.PanelPoints.SetFade(0);
    }

    /// <summary>
    /// Only the upper end is limited, so a missing score of -1 becomes -0.001 and stays
    /// recognisably negative. WriteSummary raises the total to 0 itself.
    /// </summary>
    static float PointsOf(int thousandths) => Math.Min(thousandths, PERFECT_SCORE) / 1000f;

    /// <summary>
    /// Zip ends with the shorter list and Take with the count, so a count that is too large gives
    /// just the pairs there are, and a negative one gives none.
    /// </summary>
    static (float Start, float End)[] Areas(int count, ReadOnlySpan<float> starts, ReadOnlySpan<float> ends) =>
        [.. starts.ToArray().Zip(ends.ToArray(), (start, end) => (OnGraph(start), OnGraph(end))).Take(count)];

    /// <summary>
    /// NaN fails the comparison and becomes 0, whereas Math.Min alone would pass it on to the
    /// graph.
    /// </summary>
    static float OnGraph(float share) => share > 0 ? Math.Min(share, 1) : 0;

    static (int Low, int High) Keys(ReadOnlySpan<uint> notes, int shift)
    {
        return (KeyOf(notes[0]), KeyOf(notes[1]));

        // The limit is applied while the note is still unsigned, because a huge value cast first
        // could turn negative. With a shift of 2, note 60 becomes 62 less MIN_MIDI_NUMBER.
        int KeyOf(uint note) => (int)Math.Min(note, HighestMidiNote) + shift - KeyRange.MIN_MIDI_NUMBER;
    }

    void WriteSummary(string songName, string artistName, in SkorvaStruct.ScoreResultData data, string userName)
    {
        var points = summary.PanelPoints.points = Math.Max(0, PointsOf(data.totalScore));
        var details = summary.PanelScoreDetails;
        (details.songTitle, details.songArtist, details.userName) = (songName, artistName, userName);
        details.songDate = ResultText.Date(data.dateYear, data.dateMonth, data.dateDay);
        details.averageScore = PointsOf(data.totalScore_NationalAverage);
        // A flag of 0 means that there is no such earlier score, which is shown by -1 and not by
        // the stored number.
        details.previousScore = data.scoreHistoryExists[0] != 0 ? PointsOf(data.scoreHistoryScore[0]) : -1;
        details.prevPrevScore = data.scoreHistoryExists[1] != 0 ? PointsOf(data.scoreHistoryScore[1]) : -1;

        // The chart counts its axes anticlockwise, and the entries are to read clockwise.
        int[] radar = [.. data.radarChartEntry];
        // With five entries, axis 0 takes entry 0, axis 1 takes entry 4 and axis 4 takes entry 1.
        // The remainder brings axis 0 back from 5 to 0.
        for (var axis = 0; axis < radar.Length; axis++)
            summary.ScoreGraph.values[axis] = Math.Clamp(radar[(radar.Length - axis) % radar.Length], 0, 100) / 100f;
        // The loop writes into a plain array, which tells nobody of the change, so the redraw is
        // asked for here.
        summary.ScoreGraph.Invalidate();

        // The sparks read the entries clockwise, so they get the list as it came and not the
        // reversed values.
        page1?.ScoreGraphSpark.scores = radar;
        // The bars take thousandths of a point, unlike the fields above that are filled through
        // PointsOf.
        page1?.ScoreBar.newValue = data.totalScore;
        page1?.ScoreAverageBar.newValue = data.totalScore_NationalAverage;
        if (page2 is not null)
            (page2.songTitle, page2.songArtist, page2.score) = (songName, artistName, points);
    }

    void WriteAnalysis(in SkorvaStruct.ScoreResultData data)
    {
        var (chapters, graph) = (data.chapterData, analysis.chapterScore.graph);
        analysis.chapterScore.average = GetChapterScoreAverage(chapters.scores);
        graph.scores = [.. chapters.scores];
        graph.singingParts = Areas(chapters.numMeloAreas, chapters.meloRelativeStartTimes, chapters.meloRelativeEndTimes);
        graph.climaxParts = Areas(chapters.numChorusAreas, chapters.chorusRelativeStartTimes, chapters.chorusRelativeEndTimes);

        var (techniques, vibrato, counts) = (analysis.techniqueScore, analysis.vibratoScore, data.techniqueCounts);
        (techniques.rise, techniques.vibrato, techniques.tremolo, techniques.fall) = (counts[0], counts[1], counts[2], counts[3]);
        // The whole-number division drops the remainder before the limit: 57 gives 5, and 1234
        // gives 123 and then 99.
        vibrato.vibratoTotalLength = Math.Clamp(data.vibratoTotalLength / 10, 0, 99);
        (vibrato.vibratoScore, vibrato.vibratoType) = (data.vibratoScore, (VibratoScore.Type)data.vibratoType);

        analysis.stabilityScore.value = data.stabilityScore;
        analysis.intonationScore.value = data.dynamicScore;
        analysis.rhythmScore.value = GetDisplayRhythmScore(data.rhythmScore);
        analysis.longToneScore.value = data.longToneScore;

        // Only the song's range moves with the key. The user's range is written with a shift of 0.
        var key = Math.Clamp(data.lastPerformKey, NUM_SKORVA_MIN_KEY, NUM_SKORVA_MAX_KEY);
        analysis.keyboard.SetValues(Keys(data.musicRange.songRange, key), Keys(data.musicRange.userRange, 0));
    }
}
