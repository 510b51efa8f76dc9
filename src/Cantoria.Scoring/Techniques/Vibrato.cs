namespace Cantoria.Scoring;

/// <summary>One unbroken vibrato.</summary>
/// <param name="Start">Its first turning point, in frames from the note's start.</param>
/// <param name="Evenness">How regular its cycles are, 0..1.</param>
readonly record struct Vibrato(int Start, int LengthMs, double Evenness, VibratoType Type);
