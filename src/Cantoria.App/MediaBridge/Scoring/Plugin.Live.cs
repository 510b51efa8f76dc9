using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;

namespace Grisk.Skorva;

// Each array holds the oldest eight records that have not been delivered, ended by the first whose dataExsits is 0, and is
// good until the same getter is called again. Before any scoring the arrays are empty.
public static partial class Plugin
{
    static LiveScoring? Live
    {
        get
        {
            Shared.Feed?.CatchUp();
            return Shared.Scorer?.Live;
        }
    }

    public static ReadOnlySpan<StreamRatingResult400msData> GetStreamRatingResult400msDataArray() => Batch(Live?.Ratings);

    public static ReadOnlySpan<NoteJudgeResultData> GetNoteJudgeResultDataArray() => Batch(Live?.NoteJudgements);

    public static ReadOnlySpan<PageJudgeResultData> GetPageJudgeResultDataArray() => Batch(Live?.PageJudgements);

    public static ReadOnlySpan<DetectedSingingTechniqueData> GetDetectedSingingTechniqueDataArray() => Batch(Live?.Techniques);

    public static ReadOnlySpan<UserRawPitchData> GetUserRawPitchDataArray() => Batch(Live?.RawPitches);

    public static int GetNumIntermediateScoreUpdateTimingsMs() => Shared.ScoreTimes.Length;

    public static double GetIntermediateScoreUpdateTimingsMs(int index) => Shared.ScoreTimes.ElementAtOrDefault(index);

    public static int GetNumIntermediatePitchRatingUpdateTimingsMs() => Shared.PitchRatingTimes.Length;

    public static double GetIntermediatePitchRatingUpdateTimingsMs(int index) =>
        Shared.PitchRatingTimes.ElementAtOrDefault(index);

    /// <summary>In thousandths of a point; 0 while there is none.</summary>
    public static int GetIntermediateScore() => Live?.Score ?? 0;

    /// <summary>In thousandths of a percent.</summary>
    public static int GetIntermediatePitchRating() => Live?.PitchRating ?? 0;

    public static int GetIntermediateTechniqueCount(SingingTechniqueType type) => Live?.TechniqueCount(type) ?? 0;

    static ReadOnlySpan<T> Batch<T>(LiveQueue<T>? queue) where T : struct => queue == null ? [] : queue.Take();
}
