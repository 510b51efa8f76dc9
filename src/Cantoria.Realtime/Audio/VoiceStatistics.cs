namespace Cantoria.Realtime;

/// <summary>Counts of one member's frames: waiting now, missing at their turn, come late or twice, and made up.</summary>
public readonly record struct VoiceStatistics(int Buffered, int Lost, int Discarded, int Concealed);
