/*
 * Adds a streaming flag to the base pool, whose count is checked before any base constructor runs.
 */
namespace Grisk.Fonix;

/// <summary>A pool of voices for compressed sounds.</summary>
public sealed class StandardVoicePool(int numVoices, int maxChannels, int maxSamplingRate, bool streamingFlag, uint identifier)
    : VoicePool(Allocate(numVoices, "GriskFonixExStandardVoicePool() failed."), maxChannels, maxSamplingRate, identifier)
{
    public bool streamingFlag { get; } = streamingFlag;
}
