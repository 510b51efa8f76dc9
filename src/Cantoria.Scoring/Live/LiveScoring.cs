using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;

namespace Cantoria.Scoring;

/// <summary>
/// Walks along a take as it grows or is replayed, and reports what the staff and the contest board show. Pitches are given
/// as the staff draws them: in the melody's own key and octave.
/// </summary>
public sealed partial class LiveScoring
{
    const int RawPitchEveryFrames = 4;

    // The staff takes nothing before the title's end, and then only eight records a frame. Were the whole title waiting
    // for it, the first times it saw would be long past, and it would take the song for out of step.
    const int RawPitchBeforeStaffMs = 600;

    // A page's star must be in before the staff turns that page.
    const int PageLeadMs = 200;

    readonly Melody melody;
    readonly Take take;
    readonly ScoringParameters parameters;
    readonly NoteExaminer examiner;
    Tally tally;
    int nextFrame, currentNote, nextVerdict, nextPage;

    internal LiveScoring(Melody melody, Take take, ScoringParameters parameters)
    {
        (this.melody, this.take, this.parameters) = (melody, take, parameters);
        examiner = new(melody, take, parameters);
        tally = new(melody, parameters);
        var frames = Math.Max(take.Length, TakeFrame.IndexAt(melody.Notes[^1].EndMs));
        RawPitches = new(frames / RawPitchEveryFrames + 1);
        Ratings = new(frames / RatingEveryFrames + melody.Notes.Length);
        NoteJudgements = new(melody.Notes.Length);
        PageJudgements = new(melody.Pages.Length);
        Techniques = new(SCORE_SINGING_TECHNIQUE_NUM_TYPES * melody.Notes.Length);
    }

    public LiveQueue<UserRawPitchData> RawPitches { get; }

    public LiveQueue<StreamRatingResult400msData> Ratings { get; }

    public LiveQueue<NoteJudgeResultData> NoteJudgements { get; }

    public LiveQueue<PageJudgeResultData> PageJudgements { get; }

    public LiveQueue<DetectedSingingTechniqueData> Techniques { get; }

    /// <summary>The total of the notes so far, in thousandths of a point.</summary>
    public int Score => ResultBuilder.Steps(tally.Total, PERFECT_SCORE);

    /// <summary>The accuracy of the notes so far, in thousandths of a percent.</summary>
    public int PitchRating => ResultBuilder.Steps(tally.Accuracy, PERFECT_SCORE);

    /// <summary>Records are stamped with when the microphone delivered them, which is this much after their song time.</summary>
    internal int LatencyMs { get; set; }

    public int TechniqueCount(SingingTechniqueType type) => tally.Count(type);

    /// <summary>Reports all up to and including a frame.</summary>
    internal void AdvanceTo(int frame)
    {
        for (; nextFrame <= frame; nextFrame++)
        {
            var ms = nextFrame * PitchFrame.Ms;
            while (currentNote + 1 < melody.Notes.Length && TakeFrame.IndexAt(melody.Notes[currentNote + 1].StartMs) <= nextFrame)
                currentNote++;
            if (nextFrame % RawPitchEveryFrames == 0 && ms >= melody.TitleEndMs - RawPitchBeforeStaffMs)
                ReportRawPitch();
            ReportRating();
            for (; IsVerdictDue(ms); nextVerdict++)
                ReportNote(nextVerdict);
            for (; IsPageDue(ms); nextPage++)
                ReportPage(nextPage);
        }
    }

    /// <summary>Goes on from a frame, with the running values of the notes before it. Nothing between is reported.</summary>
    internal void MoveTo(int frame)
    {
        (nextFrame, currentNote, nextVerdict, nextPage) = (Math.Max(0, frame), 0, 0, 0);
        var ms = (nextFrame - 1) * PitchFrame.Ms;
        tally = new(melody, parameters);
        for (; IsVerdictDue(ms); nextVerdict++)
            tally.Add(melody.Notes[nextVerdict], examiner.Judge(nextVerdict));
        while (IsPageDue(ms))
            nextPage++;
    }

    internal void DropWaitingRecords()
    {
        RawPitches.Clear();
        Ratings.Clear();
        NoteJudgements.Clear();
        PageJudgements.Clear();
        Techniques.Clear();
    }

    bool IsVerdictDue(int ms) =>
        nextVerdict < melody.Notes.Length && ms >= melody.Notes[nextVerdict].EndMs + NoteExaminer.AfterMs;

    bool IsPageDue(int ms) => nextPage < melody.Pages.Length && ms >= melody.Pages[nextPage].EndMs - PageLeadMs - LatencyMs;

    double Stamp(double songMs) => (songMs + LatencyMs) / 1000;
}
