using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.Scoring;

/// <summary>Makes the final result, which depends on the melody, the take and the parameters alone.</summary>
static class ResultBuilder
{
    /// <summary>How far ahead of or behind the beat one step of the rhythm meter is.</summary>
    const double RhythmStepMs = 22;

    /// <summary>Null when too little of the song was sung.</summary>
    public static ScoreResultData? Build(Melody melody, Take take, ScoringParameters parameters)
    {
        var examiner = new NoteExaminer(melody, take, parameters);
        var judged = melody.Notes.Select((note, index) => new JudgedNote(note, examiner.Judge(index))).ToArray();
        var tally = new Tally(melody, parameters);
        foreach (var (note, verdict) in judged)
            tally.Add(note, verdict);
        double songMs = melody.Notes.Sum(note => note.LengthMs);
        if (tally.SungMs < parameters.LeastSungShare * songMs)
            return null;

        // What was skipped, or left unplayed, is not judged as silence; but half a song cannot top a ranking either.
        var reached = tally.ReachedMs / songMs;
        var total = tally.Total * (0.6 + 0.4 * Scale.Linear(reached, 0, 0.9));
        var heard = Enumerable.Range(0, take.Length).Where(index => take[index].IsHeard).ToArray();
        var result = new ScoreResultData
        {
            dateYear = -1,
            dateMonth = -1,
            dateDay = -1,
            totalScore_NationalAverage = -1,
            lastPerformKey = take[heard[^1]].Key,
            playTime = (uint)(heard.Length * PitchFrame.Ms),
            totalScore = Steps(total, PERFECT_SCORE),
            reportId = (int)Adviser.Choose(tally, total, reached, judged),
            stabilityScore = Steps(tally.Stability, 10),
            dynamicScore = Steps(tally.Expressiveness, 10),
            rhythmScore = Math.Clamp(5 - (int)Math.Round(tally.LateMs / RhythmStepMs), 0, 10),
            longToneScore = Steps(tally.LongTone, 10),
            vibratoScore = Steps(tally.Vibrato, 10),
            vibratoTotalLength = Math.Min(tally.VibratoMs / 100, short.MaxValue),
            longestLongToneLength = tally.LongestHeldMs / 100,
            timeAccuracyScore1k = Steps(tally.Rhythm, PERFECT_SCORE),
            vibratoType = (int)UsualVibrato(judged),
            musicRange = Ranges(judged),
        };
        double[] radar = [tally.Intonation, tally.Stability, tally.Expressiveness, tally.Rhythm, tally.VibratoAndLongTone];
        for (var axis = 0; axis < radar.Length; axis++)
            result.radarChartEntry[axis] = Steps(radar[axis], 100);
        for (var type = 0; type < SCORE_SINGING_TECHNIQUE_NUM_TYPES; type++)
            result.techniqueCounts[type] = tally.Count((SingingTechniqueType)type);
        ScoreSections(judged, result.chapterData.scores);
        return result;
    }

    public static int Steps(double mark, int full) => (int)Math.Round(mark * full);

    /// <summary>The accuracy in each of 24 equal stretches from the first note to the last; -1 where there is no note.</summary>
    static void ScoreSections(JudgedNote[] judged, Span<int> scores)
    {
        var start = judged[0].Note.StartMs;
        var length = (judged[^1].Note.EndMs - start) / (double)scores.Length;
        for (var section = 0; section < scores.Length; section++)
        {
            var from = start + section * length;
            var accuracy = new WeightedMean();
            foreach (var (note, verdict) in judged.Where(entry => entry.Verdict.IsReached))
                accuracy.Add(verdict.Accuracy, Math.Max(0, Math.Min(note.EndMs, from + length) - Math.Max(note.StartMs, from)));
            scores[section] = accuracy.IsEmpty ? -1 : Steps(accuracy.Value, 100);
        }
    }

    static VibratoType UsualVibrato(JudgedNote[] judged) => judged
        .Select(entry => entry.Verdict.Techniques.Vibrato).OfType<Vibrato>()
        .GroupBy(vibrato => vibrato.Type)
        .MaxBy(kind => kind.Sum(vibrato => vibrato.LengthMs))?.Key ?? VibratoType.None;

    static MusicRangeData Ranges(JudgedNote[] judged)
    {
        // A note in an octave that the singer hardly used is more likely a creak than part of the range.
        var sung = judged.Where(entry => entry.Verdict.IsSung)
            .DefaultIfEmpty(judged.MaxBy(entry => entry.Verdict.Coverage)).ToArray();
        var pitches = sung
            .GroupBy(entry => entry.Verdict.Octave)
            .Where(octave => octave.Count() >= sung.Length / 12)
            .SelectMany(octave => octave.Select(entry => (uint)entry.Verdict.SungMidi))
            .ToArray();

        var ranges = new MusicRangeData();
        (ranges.userRange[0], ranges.userRange[1]) = (pitches.Min(), pitches.Max());
        ranges.songRange[0] = (uint)judged.Min(entry => entry.Note.Midi);
        ranges.songRange[1] = (uint)judged.Max(entry => entry.Note.Midi);
        return ranges;
    }
}
