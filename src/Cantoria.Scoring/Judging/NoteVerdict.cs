namespace Cantoria.Scoring;

/// <summary>How one note was sung. The default is a note that was never reached.</summary>
readonly record struct NoteVerdict
{
    /// <summary>The song was playing, and the microphone listening, for most of the note.</summary>
    public bool IsReached { get; init; }

    /// <summary>How much of the note had a voice, 0..1, allowing for consonants.</summary>
    public double Coverage { get; init; }

    /// <summary>How well in tune it was, 0..1. Silence is 0.</summary>
    public double Accuracy { get; init; }

    /// <summary>The middle of what was sung, in cents above the note.</summary>
    public double Cents { get; init; }

    /// <summary>The note really sung, and how many octaves that lies above the melody at the chosen key.</summary>
    public int SungMidi { get; init; }

    public int Octave { get; init; }

    public double LevelDb { get; init; }

    public double Clarity { get; init; }

    /// <summary>How far the pitch wandered, vibrato aside. Null where the note is too short to tell.</summary>
    public double? WanderCents { get; init; }

    /// <summary>How late the voice came. Null where its start cannot be heard, as on a repeated note.</summary>
    public double? LateMs { get; init; }

    /// <summary>How long the voice stayed on the note.</summary>
    public int HeldMs { get; init; }

    public NoteTechniques Techniques { get; init; }

    public bool IsSung => Coverage >= 0.4;

    /// <summary>Long notes count for more, but not in proportion: a song is not won on its last note.</summary>
    public static double WeightOf(MelodyNote note) => Math.Sqrt(note.LengthMs);
}
