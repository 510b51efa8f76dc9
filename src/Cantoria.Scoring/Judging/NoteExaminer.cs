namespace Cantoria.Scoring;

/// <summary>Judges the notes of a take, one at a time and each from its own frames alone.</summary>
sealed class NoteExaminer
{
    /// <summary>How long after a note's end its verdict is final: a fall may hang over.</summary>
    public const int AfterMs = 200;

    const int ReleaseMs = 150, OnsetSearchMs = 200, ShortestSteadyMs = 220;
    const double ApproachShare = 0.4, ReleaseShare = 0.25;

    // Consonants and breaths take the rest.
    const double VoicedShare = 0.65;

    readonly MelodyNote[] notes;
    readonly Take take;
    readonly ScoringParameters parameters;
    readonly float[] line, scratch;

    public NoteExaminer(Melody melody, Take take, ScoringParameters parameters)
    {
        (notes, this.take, this.parameters) = (melody.Notes, take, parameters);
        line = new float[Contour.Frames(notes.Max(note => note.LengthMs) + AfterMs) + 2];
        scratch = new float[line.Length];
    }

    /// <param name="until">The last frame to go by, for a first opinion on a note that is not over.</param>
    public NoteVerdict Judge(int index, int until = int.MaxValue - 1)
    {
        var note = notes[index];
        var first = TakeFrame.IndexAt(note.StartMs);
        var length = Math.Max(1, TakeFrame.IndexAt(note.EndMs) - first);
        var (heard, voiced) = (0, 0);
        for (var i = first; i < Math.Min(first + length, until + 1); i++)
            (heard, voiced) = (heard + (take[i].IsHeard ? 1 : 0), voiced + (take[i].IsVoiced ? 1 : 0));
        if (2 * heard <= length)
            return default;

        length = Math.Min(length, until + 1 - first);
        var cents = line.AsSpan(0, length + Contour.Frames(AfterMs));
        Contour.Read(take, first, note.Midi, cents);
        var (from, to) = Body(cents[..length]);
        var middle = Contour.Median(cents[from..to], scratch);
        if (!Contour.IsVoiced(middle))
            return new() { IsReached = true };

        // Read again round what was sung, so that a voice half an octave off is not torn in two by the folding.
        Contour.Read(take, first, note.Midi + middle / 100, cents);
        var techniques = FindTechniques(index, cents, length, middle);
        if (techniques.Fall is { } fall)
            to = Math.Clamp(fall, Math.Min(from + 1, to), to);
        var coverage = Math.Min(1, voiced / (VoicedShare * heard));
        var verdict = Measure(cents[from..to], first + from, middle, coverage, parameters.InTuneCentsOn(note));
        var (key, octave) = Register(first + from, to - from, note.Midi + middle / 100);
        return verdict with
        {
            SungMidi = Math.Max(0, note.Midi + key + 12 * octave + parameters.SemitonesOff(verdict.Cents)),
            Octave = octave,
            LateMs = Lateness(index, middle),
            Techniques = techniques,
        };
    }

    /// <summary>The pitch heard in some frames of a note, in cents above it; NaN when they are mostly silent.</summary>
    public float HeardCents(int index, int from, int to)
    {
        var cents = line.AsSpan(0, to - from);
        Contour.Read(take, TakeFrame.IndexAt(notes[index].StartMs) + from, notes[index].Midi, cents);
        var voiced = 0;
        foreach (var value in cents)
            voiced += Contour.IsVoiced(value) ? 1 : 0;
        if (3 * voiced < cents.Length)
            return float.NaN;

        var body = Body(cents);
        return Contour.Median(cents[body.From..body.To], scratch);
    }

    /// <summary>The note without its way in and out: a voice may take a moment to arrive, and leave a little early.</summary>
    (int From, int To) Body(ReadOnlySpan<float> cents)
    {
        var (from, to) = (0, cents.Length);
        var latestArrival = Math.Min(Contour.Frames(parameters.ApproachMs), (int)(ApproachShare * cents.Length));
        var earliestLeave = to - Math.Min(Contour.Frames(ReleaseMs), (int)(ReleaseShare * cents.Length));
        while (from < latestArrival && !(Math.Abs(cents[from]) <= parameters.PassCents / 2))
            from++;
        while (to > earliestLeave && !(Math.Abs(cents[to - 1]) <= parameters.PassCents / 2))
            to--;
        return (from, to);
    }

    NoteVerdict Measure(ReadOnlySpan<float> body, int first, float middle, double coverage, double inTuneCents)
    {
        WeightedMean credit = new(), centre = new(), wander = new(), level = new(), clarity = new();
        var held = 0;
        for (var i = 0; i < body.Length; i++)
        {
            if (!Contour.IsVoiced(body[i]))
                continue;

            // A listener hears pitch over some length of time, but also notices a quicker wobble.
            var cents = middle + Contour.Centre(body, i, 2 * Contour.CycleFrames);
            wander.Add((cents + 2 * Contour.Centre(body, i, Contour.CycleFrames)) / 3);
            credit.Add(Scale.Smooth(Math.Abs(cents), parameters.WrongCents, inTuneCents));
            centre.Add(cents);
            level.Add(take[first + i].Voice.LevelDb);
            clarity.Add(take[first + i].Voice.Clarity);
            held += Math.Abs(cents) <= parameters.PassCents ? PitchFrame.Ms : 0;
        }

        return credit.IsEmpty ? new() { IsReached = true } : new()
        {
            IsReached = true,
            Coverage = coverage,
            Accuracy = coverage * credit.Value,
            Cents = centre.Value,
            LevelDb = level.Value,
            Clarity = clarity.Value,
            WanderCents = wander.Weight * PitchFrame.Ms >= ShortestSteadyMs ? wander.Deviation : null,
            HeldMs = held,
        };
    }

    /// <summary>The key that some frames were sung in, and the octave of most of them.</summary>
    (int Key, int Octave) Register(int first, int count, float midi)
    {
        var key = 0;
        var octaves = scratch.AsSpan(0, count);
        octaves.Fill(float.NaN);
        for (var i = 0; i < count; i++)
        {
            if (take[first + i] is { IsVoiced: true } frame)
                (key, octaves[i]) = (frame.Key, MathF.Round((frame.Voice.Midi - frame.Key - midi) / 12));
        }
        return (key, (int)Contour.Median(octaves, scratch));
    }

    NoteTechniques FindTechniques(int index, ReadOnlySpan<float> cents, int length, float middle)
    {
        // An ornament on a wrong note is no technique.
        if (Math.Abs(middle) >= parameters.WrongCents)
            return default;

        var note = notes[index];
        var tiedFrom = index > 0 && take[TakeFrame.IndexAt(note.StartMs) - 2].IsVoiced
            && note.StartMs - notes[index - 1].EndMs < OnsetSearchMs
                ? 100 * MathF.IEEERemainder(notes[index - 1].Midi - note.Midi, 12)
                : 0;
        var rest = index + 1 < notes.Length ? Contour.Frames(notes[index + 1].StartMs - note.EndMs) : cents.Length;
        var vibrato = VibratoFinder.Find(cents[..length], parameters);
        return new(
            Ornaments.FindPortUp(cents[..length], tiedFrom, parameters),
            vibrato,
            Ornaments.FindTremolo(cents[..(vibrato?.Start ?? length)], parameters),
            Ornaments.FindFall(cents[..Math.Min(cents.Length, length + rest)], length, parameters));
    }

    /// <summary>The frames after the note's start that do not belong to it yet, less those before it that already do.</summary>
    double? Lateness(int index, float middle)
    {
        var note = notes[index];
        var restMs = index > 0 ? note.StartMs - notes[index - 1].EndMs : int.MaxValue;
        var step = restMs < OnsetSearchMs ? MathF.IEEERemainder(notes[index - 1].Midi - note.Midi, 12) : 0;
        if (step == 0 && restMs < OnsetSearchMs / 2)
            return null;

        var start = TakeFrame.IndexAt(note.StartMs);
        var before = Contour.Frames(Math.Min(OnsetSearchMs, step == 0 ? restMs / 2 : restMs + notes[index - 1].LengthMs / 2));
        var after = Contour.Frames(Math.Min(OnsetSearchMs, note.LengthMs * 0.75));
        var sung = note.Midi + Math.Clamp(middle / 100, -0.5f, 0.5f);
        var late = 0;
        for (var i = -before; i < after; i++)
        {
            var frame = take[start + i];
            var belongs = frame.IsVoiced && Math.Abs(frame.CentsFrom(sung)) <= Math.Abs(frame.CentsFrom(sung + step));
            late += i < 0 ? (belongs ? -1 : 0) : (belongs ? 0 : 1);
        }
        return late * PitchFrame.Ms;
    }
}
