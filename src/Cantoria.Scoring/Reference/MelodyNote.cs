namespace Cantoria.Scoring;

/// <summary>One note of a reference melody, in milliseconds of song time.</summary>
public readonly record struct MelodyNote(int StartMs, int EndMs, int Midi, int Velocity = 100)
{
    public int LengthMs => EndMs - StartMs;
}
