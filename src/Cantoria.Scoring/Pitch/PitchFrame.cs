namespace Cantoria.Scoring;

/// <summary>Ten milliseconds of a voice.</summary>
/// <param name="Midi">The pitch as a fractional MIDI number; 0 when unvoiced.</param>
/// <param name="LevelDb">The loudness, relative to full scale.</param>
/// <param name="Clarity">How purely one pitch sounds: near 1 for a single voice, less in noise or a chord.</param>
public readonly record struct PitchFrame(float Midi, float LevelDb, float Clarity)
{
    public const int Ms = 10;

    public bool IsVoiced => Midi > 0;

    public double Hz => IsVoiced ? 440 * Math.Pow(2, (Midi - 69) / 12) : 0;
}
