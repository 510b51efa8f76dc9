namespace Cantoria.Contracts;

/// <summary>A piece of a line of lyrics, with its spaces, and the time over which it is wiped.</summary>
public sealed record CaptionSyllable(string Text, int StartMs, int EndMs);
