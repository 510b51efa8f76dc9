namespace Cantoria.Composer;

/// <summary>A note of the singer's, with its share of the lyrics.</summary>
readonly record struct SungNote(Note Note, string Text);
