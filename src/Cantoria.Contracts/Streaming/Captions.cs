namespace Cantoria.Contracts;

/// <summary>A song's title card and timed lyrics. All times are milliseconds of the song's sound.</summary>
/// <param name="Credits">Lines for the foot of the title card, such as the lyricist and the composer.</param>
/// <param name="Lines">In the order in which they start.</param>
public sealed record Captions(
    string Title, string Artist, IReadOnlyList<string> Credits, int DurationMs, IReadOnlyList<CaptionLine> Lines);
