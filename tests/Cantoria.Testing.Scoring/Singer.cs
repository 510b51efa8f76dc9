using Cantoria.Scoring;

namespace Cantoria.Testing;

/// <summary>A made-up singer who sings any melody, always in the same way. Vary one with <c>with</c>.</summary>
public sealed record Singer
{
    const int LongNoteMs = 700, OrnamentedNoteMs = 400, BreathMs = 150;

    /// <summary>Every note exactly, on time and quite straight.</summary>
    public static Singer InTune { get; } = new();

    public static Singer Flat { get; } = new() { Cents = -50 };

    /// <summary>In tune, with loud and soft and all four techniques.</summary>
    public static Singer Skilled { get; } =
        new() { VibratoCents = 60, PortsUp = true, UsesTremolo = true, Falls = true, DynamicsDb = 6 };

    /// <summary>An honest try by someone who cannot sing.</summary>
    public static Singer Poor { get; } = new() { ScatterCents = 150, Cents = -20, LateMs = 70 };

    public static Singer Silent { get; } = new() { GainDb = double.NegativeInfinity };

    /// <summary>Semitones above the melody: the song's key, or ±12 for another octave.</summary>
    public int Transpose { get; init; }

    /// <summary>Every note is this much sharp.</summary>
    public double Cents { get; init; }

    /// <summary>Each note is off by up to this much, either way.</summary>
    public double ScatterCents { get; init; }

    public int LateMs { get; init; }

    public double GainDb { get; init; } = -14;

    /// <summary>The voice swells and fades by this much either way.</summary>
    public double DynamicsDb { get; init; }

    /// <summary>Long notes swing this far either way.</summary>
    public double VibratoCents { get; init; }

    public double VibratoHz { get; init; } = 5.7;

    /// <summary>Only every so many long notes swing; the others are held straight.</summary>
    public int VibratoEvery { get; init; } = 1;

    /// <summary>Slides up to each note after a breath.</summary>
    public bool PortsUp { get; init; }

    /// <summary>Flicks every third note that has room for it.</summary>
    public bool UsesTremolo { get; init; }

    /// <summary>Slides off each note before a breath.</summary>
    public bool Falls { get; init; }

    /// <summary>The song from time 0 until a second after its last note, as 48 kHz mono.</summary>
    public float[] Sing(Melody melody)
    {
        var notes = melody.Notes;
        var random = new Random(7);
        var errors = Array.ConvertAll(notes, _ => Cents + ScatterCents * (2 * random.NextDouble() - 1));
        var index = 0;
        return SyntheticVoice.Render(notes[^1].EndMs + LateMs + 1000, now =>
        {
            var ms = now - LateMs;
            while (index + 1 < notes.Length && ms >= notes[index].EndMs)
                index++;
            var isSinging = ms >= notes[index].StartMs && ms < notes[index].EndMs;
            var gain = Math.Pow(10, (GainDb + DynamicsDb * Math.Sin(Math.Tau * ms / 7000)) / 20);
            return isSinging ? (notes[index].Midi + Transpose + (errors[index] + Bend(notes, index, ms)) / 100, gain) : default;
        });
    }

    /// <summary>What the techniques add to a note, in cents.</summary>
    double Bend(MelodyNote[] notes, int index, int ms)
    {
        var note = notes[index];
        var (since, left) = (ms - note.StartMs, note.EndMs - ms);
        var hasVibrato = VibratoCents > 0 && note.LengthMs >= LongNoteMs && index % VibratoEvery == 0;
        var hasRoom = note.LengthMs >= OrnamentedNoteMs;
        var opens = index == 0 || note.StartMs - notes[index - 1].EndMs >= BreathMs;
        var closes = index == notes.Length - 1 || notes[index + 1].StartMs - note.EndMs >= BreathMs;

        if (PortsUp && hasRoom && opens && since < 140)
            return -200 * (1 - since / 140.0);
        if (Falls && hasRoom && closes && left < 130)
            return -400 * (1 - left / 130.0);
        if (hasVibrato)
            return since < 150 ? 0 : VibratoCents * Math.Sin(Math.Tau * VibratoHz * (since - 150) / 1000);
        if (UsesTremolo && hasRoom && !opens && !closes && index % 3 == 0 && since is >= 140 and < 260)
            return 150 * double.SinPi((since - 140) / 120.0);
        return 0;
    }
}
