using System.Runtime.CompilerServices;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

/// <summary>Adds note verdicts up into marks between 0 and 1, for the running score and for the result alike.</summary>
struct Tally(Melody melody, ScoringParameters parameters)
{
    // A song without long notes is judged on its longest.
    readonly double longToneMs = Math.Min(parameters.LongToneMs, 0.8 * LongestMs(melody));
    WeightedMean accuracy, clarity, steadiness, timing, lateness, tuning, level, following, longTones, evenness;
    InlineArray4<int> counts;
    (MelodyNote Note, NoteVerdict Verdict) previous;
    int longNotes;

    public int ReachedMs { get; private set; }

    public double SungMs { get; private set; }

    public int VibratoMs { get; private set; }

    public int LongestHeldMs { get; private set; }

    /// <summary>The share of the notes that was in tune.</summary>
    public readonly double Accuracy => accuracy.Value;

    /// <summary>How sharp the singer is on the whole; negative is flat.</summary>
    public readonly double SharpCents => tuning.Value;

    public readonly double LateMs => lateness.Value;

    /// <summary>The share of the melody's steps that the voice went along with.</summary>
    public readonly double Following => following.IsEmpty ? 1 : following.Value;

    public readonly double Clarity => clarity.Value;

    /// <summary>A small error on one note goes unnoticed; the same error on every note does not.</summary>
    public readonly double Intonation =>
        Accuracy * (1 - parameters.DetunePenalty * Scale.Linear(Math.Abs(SharpCents), 15, parameters.PassCents));

    /// <summary>Where no note is long enough to be steady, or has a start to be heard, the pitch stands in.</summary>
    public readonly double Stability => steadiness.IsEmpty ? Accuracy : steadiness.Value;

    public readonly double Rhythm => timing.IsEmpty ? Accuracy : timing.Value;

    /// <summary>How much loud and soft differ, whatever the microphone's gain.</summary>
    public readonly double Dynamics => Scale.Linear(level.Deviation, -1, 4);

    /// <summary>One ornament in ten notes is plenty.</summary>
    public readonly double Ornamentation => Scale.Linear(
        Count(SingingTechniqueType.PORTUP) + Count(SingingTechniqueType.TREMOLO) + Count(SingingTechniqueType.FALL),
        0, Math.Max(1, level.Weight / 10));

    public readonly double Expressiveness => 0.6 * Dynamics + 0.4 * Ornamentation;

    public readonly double LongTone => longTones.Value;

    /// <summary>Even cycles, on half as many notes as are long.</summary>
    public readonly double Vibrato =>
        (0.4 + 0.6 * evenness.Value) * Scale.Linear(Count(SingingTechniqueType.VIBRATO), 0, Math.Max(1, longNotes / 2.0));

    public readonly double VibratoAndLongTone => 0.65 * Math.Max(Vibrato, LongTone) + 0.35 * Math.Min(Vibrato, LongTone);

    /// <summary>
    /// Whether this is a person singing this tune. A drone is in tune now and then but never moves with the melody, and an
    /// accompaniment fits it but is no single clear voice.
    /// </summary>
    public readonly double Credibility =>
        (0.15 + 0.85 * Scale.Linear(Following, 0.35, 0.68)) * (0.3 + 0.7 * Scale.Linear(Clarity, 0.67, 0.79));

    /// <summary>Singing along at all earns a little. The other marks count only as far as the notes are right.</summary>
    public readonly double Total => ReachedMs == 0 ? 0 : Credibility * double.Lerp(
        Math.Pow(Intonation, parameters.Strictness) * Polish, SungMs / ReachedMs, parameters.EffortShare);

    readonly double Polish => (parameters.PitchWeight
        + parameters.StabilityWeight * Scale.Kind(Stability)
        + parameters.ExpressivenessWeight * Expressiveness
        + parameters.RhythmWeight * Rhythm
        + parameters.VibratoAndLongToneWeight * Scale.Kind(VibratoAndLongTone)) / parameters.TotalWeight;

    public readonly int Count(SingingTechniqueType type) =>
        type is >= 0 and < SingingTechniqueType.NUM_MAX_TYPE ? counts[(int)type] : 0;

    public void Add(MelodyNote note, in NoteVerdict verdict)
    {
        if (!verdict.IsReached)
            return;

        var weight = NoteVerdict.WeightOf(note);
        ReachedMs += note.LengthMs;
        SungMs += verdict.Coverage * note.LengthMs;
        accuracy.Add(verdict.Accuracy, weight);
        var steady = Scale.Smooth(verdict.WanderCents ?? 0, parameters.ShakyCents, parameters.SteadyCents);
        if (note.LengthMs >= longToneMs)
        {
            longNotes++;
            longTones.Add(Scale.Linear(verdict.HeldMs, 0, 0.8 * note.LengthMs) * (0.5 + 0.5 * steady), weight);
            LongestHeldMs = Math.Max(LongestHeldMs, verdict.HeldMs);
        }
        if (!verdict.IsSung)
            return;

        clarity.Add(verdict.Clarity, weight);
        level.Add(verdict.LevelDb);
        if (Math.Abs(verdict.Cents) < 150)
            tuning.Add(verdict.Cents, weight);
        if (verdict.WanderCents != null)
            steadiness.Add(steady, weight);
        if (verdict.LateMs is { } late)
        {
            lateness.Add(late);
            timing.Add(Scale.Smooth(Math.Abs(late), parameters.OffTimeMs, parameters.OnTimeMs));
        }
        AddTechniques(verdict.Techniques);
        AddStep(note, verdict);
    }

    void AddTechniques(NoteTechniques techniques)
    {
        for (var type = 0; type < SCORE_SINGING_TECHNIQUE_NUM_TYPES; type++)
            counts[type] += techniques[(SingingTechniqueType)type] != null ? 1 : 0;
        if (techniques.Vibrato is { } vibrato)
        {
            VibratoMs += vibrato.LengthMs;
            evenness.Add(vibrato.Evenness, vibrato.LengthMs);
        }
    }

    /// <summary>Where the melody steps, did the voice go at least some of the same way?</summary>
    void AddStep(MelodyNote note, in NoteVerdict verdict)
    {
        var step = note.Midi - previous.Note.Midi;
        if (previous.Verdict.IsSung && step != 0)
        {
            // Both notes right, each in its own octave, is a step sung right: the voice changed register, or seemed to.
            var isRight = Math.Abs(verdict.Cents) <= parameters.PassCents && Math.Abs(previous.Verdict.Cents) <= parameters.PassCents;
            var sung = step + 12 * (verdict.Octave - previous.Verdict.Octave) + (verdict.Cents - previous.Verdict.Cents) / 100;
            following.Add(isRight || (sung * Math.Sign(step) >= 0.4 && Math.Abs(sung - step) <= 5) ? 1 : 0);
        }
        previous = (note, verdict);
    }

    static int LongestMs(Melody melody)
    {
        var longest = 0;
        foreach (var note in melody.Notes)
            longest = Math.Max(longest, note.LengthMs);
        return longest;
    }
}
