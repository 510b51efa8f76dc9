namespace Cantoria.Scoring;

/// <summary>A pitch that a frame might have, and how strongly the frame alone speaks for it.</summary>
readonly record struct PitchCandidate(PitchFrame Frame, float Strength);
