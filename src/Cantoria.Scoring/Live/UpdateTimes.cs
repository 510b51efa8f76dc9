namespace Cantoria.Scoring;

/// <summary>When a contest board should take the running values: milliseconds of song time, each just after a verdict.</summary>
public static class UpdateTimes
{
    // The board's rows take some seconds to move; the rating is only a number.
    const int ScoreEveryMs = 8000, PitchRatingEveryMs = 3000;

    public static double[] OfScore(Melody melody) => Every(ScoreEveryMs, melody);

    public static double[] OfPitchRating(Melody melody) => Every(PitchRatingEveryMs, melody);

    /// <summary>The last time follows the last note, so that the board ends on the final score.</summary>
    static double[] Every(int intervalMs, Melody melody)
    {
        var times = new List<double>();
        var (since, end) = (melody.Notes[0].StartMs, melody.Notes[^1].EndMs);
        foreach (var note in melody.Notes)
        {
            if (note.EndMs == end || (note.EndMs - since >= intervalMs && end - note.EndMs >= intervalMs / 2))
            {
                times.Add(note.EndMs + NoteExaminer.AfterMs + PitchFrame.Ms);
                since = note.EndMs;
            }
        }
        return [.. times];
    }
}
