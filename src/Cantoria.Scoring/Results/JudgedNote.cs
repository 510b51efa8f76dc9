namespace Cantoria.Scoring;

/// <summary>A note with its verdict.</summary>
readonly record struct JudgedNote(MelodyNote Note, NoteVerdict Verdict);
