using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

/// <summary>Picks the one thing most worth saying: what spoilt the scoring, else what would gain most, else what shone.</summary>
static class Adviser
{
    /// <summary>By how much two groups of notes must differ in accuracy for the singer to be told.</summary>
    const double Marked = 0.2;

    /// <summary>Below this share of its notes in tune a voice is singing another tune.</summary>
    const double OutOfTune = 0.45;

    const int BehindMs = 80, VeryOffCents = 55, NearCents = 150;

    public static Advice Choose(in Tally tally, double total, double reached, JudgedNote[] judged) =>
        Hindrance(tally, reached, judged)
        ?? Triumph(tally, total)
        ?? Tendency(tally)
        ?? WeakSpot([.. judged.Where(entry => entry.Verdict.IsReached)])
        ?? WeakSkill(tally)
        ?? Strength(tally);

    static Advice? Hindrance(in Tally tally, double reached, JudgedNote[] judged) => tally switch
    {
        // Notes that a stuttering microphone dropped were not reached either, but the singer did go on to the end.
        _ when reached < 0.8 => Array.FindLastIndex(judged, entry => entry.Verdict.IsReached) + 1 < 0.9 * judged.Length
            ? Advice.Unfinished
            : Advice.ManyNotesMissing,
        { Clarity: < 0.8 } => Advice.MostlyAccompaniment,

        // A clear voice on other notes has not gone missing, whatever it leaves empty: it is the tune that it misses.
        // One that is only sharp or flat throughout, near the notes, is told so below.
        _ when TuneOfSungNotes(judged) < OutOfTune && !IsDetunedThroughout(tally, judged) =>
            tally.Following < 0.5 ? Advice.MelodyNotFollowed : Advice.PitchPoor,

        // A late voice leaves the start of every note empty, and was there all the same.
        _ when tally.SungMs < 0.7 * tally.ReachedMs => tally.LateMs >= BehindMs ? Advice.Behind : Advice.ManyNotesMissing,
        { Following: < 0.5 } => Advice.MelodyNotFollowed,
        _ => null,
    };

    /// <summary>Most notes that had a voice lay within a semitone and a half of their own, and all on the same side.</summary>
    static bool IsDetunedThroughout(in Tally tally, JudgedNote[] judged)
    {
        var (near, sung) = (0, 0);
        foreach (var (_, verdict) in judged)
            (near, sung) = verdict.IsSung ? (near + (Math.Abs(verdict.Cents) < NearCents ? 1 : 0), sung + 1) : (near, sung);
        return Math.Abs(tally.SharpCents) >= VeryOffCents && near >= 0.7 * sung;
    }

    /// <summary>How well in tune the notes were where there was a voice, 0..1; 1 where there was none.</summary>
    static double TuneOfSungNotes(JudgedNote[] judged)
    {
        var tune = new WeightedMean();
        foreach (var (note, verdict) in judged)
        {
            if (verdict.IsSung)
                tune.Add(verdict.Accuracy / verdict.Coverage, NoteVerdict.WeightOf(note));
        }
        return tune.IsEmpty ? 1 : tune.Value;
    }

    static Advice? Triumph(in Tally tally, double total) => (total, tally) switch
    {
        (>= 0.98, _) => Advice.Flawless,
        (>= 0.95, { Vibrato: >= 0.7 }) => Advice.SuperbWithVibrato,
        (>= 0.95, { Expressiveness: >= 0.7 }) => Advice.SuperbAndExpressive,
        _ => null,
    };

    static Advice? Tendency(in Tally tally) => tally switch
    {
        { LateMs: >= BehindMs } => Advice.Behind,
        { LateMs: <= -60 } => Advice.Ahead,
        { SharpCents: <= -VeryOffCents } => Advice.VeryFlat,
        { SharpCents: >= VeryOffCents } => Advice.VerySharp,
        { SharpCents: <= -20 } => Advice.Flat,
        { SharpCents: >= 20 } => Advice.Sharp,
        _ => null,
    };

    /// <summary>The kind of note that went markedly worse than its opposite.</summary>
    static Advice? WeakSpot(JudgedNote[] notes)
    {
        var height = Contrast(index => notes[index].Note.Midi);
        var progress = Contrast(index => index);
        (double Loss, Advice Advice)[] spots =
        [
            (-height, Advice.HighNotesWeak),
            (height, Advice.LowNotesWeak),
            (-progress, Advice.FadesLate),
            (progress, Advice.WarmsUpLate),
            (Contrast(index => notes[index].Note.LengthMs), Advice.ShortNotesWeak),
            (-Contrast(index => Math.Abs(notes[index].Note.Midi - notes[Math.Max(0, index - 1)].Note.Midi)), Advice.LeapsWeak),
        ];
        return spots.MaxBy(spot => spot.Loss) is { Loss: >= Marked } worst ? worst.Advice : null;

        // The accuracy of the top third by some measure, less that of the bottom third, where the better of them is good.
        double Contrast(Func<int, int> measure)
        {
            var ranked = Enumerable.Range(0, notes.Length).OrderBy(measure).ToArray();
            var third = ranked.Length / 3;
            if (third < 3 || measure(ranked[third - 1]) == measure(ranked[^third]))
                return 0;
            var top = ranked[^third..].Average(index => notes[index].Verdict.Accuracy);
            var bottom = ranked[..third].Average(index => notes[index].Verdict.Accuracy);
            return Math.Max(top, bottom) >= 0.7 ? top - bottom : 0;
        }
    }

    static Advice? WeakSkill(in Tally tally) => tally switch
    {
        { Accuracy: < 0.45 } => Advice.PitchPoor,
        { Accuracy: < 0.7 } => Advice.PitchFair,
        { Stability: < 0.6 } => Advice.Unsteady,
        { Rhythm: < 0.6 } => Advice.RhythmUneven,
        { LongTone: < 0.6 } => Advice.LongTonesShort,
        { Dynamics: < 0.45, Ornamentation: < 0.5, Accuracy: >= 0.85 } => Advice.PlainButAccurate,
        { Dynamics: < 0.45, Ornamentation: >= 0.5 } => Advice.NeedsDynamics,
        { Vibrato: < 0.2, LongTone: >= 0.8 } => Advice.TryVibrato,
        { Dynamics: >= 0.6, Ornamentation: < 0.2 } => Advice.TryOrnaments,
        _ => null,
    };

    static Advice Strength(in Tally tally) => tally switch
    {
        { Vibrato: >= 0.8 } => Advice.GoodVibrato,
        _ when tally.Count(SingingTechniqueType.TREMOLO) >= 5 => Advice.GoodTremolo,
        _ when tally.Count(SingingTechniqueType.FALL) >= 5 => Advice.GoodFall,
        _ when tally.Count(SingingTechniqueType.PORTUP) >= 5 => Advice.GoodPortUp,
        // The rhythm's tip is the pitch, which an accurate singer needs no telling of.
        { Rhythm: >= 0.9, Accuracy: < 0.85 } => Advice.GoodRhythm,
        { Rhythm: >= 0.9, Dynamics: < 0.6 } => Advice.GoodRhythmAndPitch,
        _ => Advice.Balanced,
    };
}
