namespace Cantoria.Composer;

/// <summary>A MIDI pitch, with its start and length in ticks.</summary>
readonly record struct Note(int Start, int Length, int Pitch, int Velocity = 92)
{
    public const int TicksPerBeat = 24;

    public int End => Start + Length;

    /// <summary>Slurred to the note before it, and so sung on the same syllable.</summary>
    public bool IsSlurred { get; init; }

    public Note Moved(int ticks, int semitones = 0) => this with { Start = Start + ticks, Pitch = Pitch + semitones };
}
