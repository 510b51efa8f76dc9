/*
 * Hands its size, limits and identifier to VoicePool, whose numVoices CueVoices sums per
 * identifier, and keeps only the streaming flag itself.
 */
namespace Grisk.Fonix;

/// <summary>A pool of voices for uncompressed sounds.</summary>
public sealed class GriskFonixExWaveVoicePool(
    int numVoices, int maxChannels, int maxSamplingRate, bool streamingFlag, uint identifier)
    : VoicePool(Allocate(numVoices, "GriskFonixExWaveVoicePool() failed."), maxChannels, maxSamplingRate, identifier)
{
    public bool streamingFlag { get; } = streamingFlag;
}
