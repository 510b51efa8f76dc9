namespace Cantoria.Scoring;

/// <summary>A stretch of a song in milliseconds: a lyrics page, a singing area or a chorus.</summary>
public readonly record struct SongSpan(int StartMs, int EndMs);
