/*
 * Describes a limit on voices and holds none itself: the constructor lists the pool with
 * CueVoices, and usage is counted afresh from the sounding voices that name its identifier.
 * Disposal takes it off that list through Release.
 */
namespace Grisk.Fonix;

/// <summary>A number of voices for the players that name its identifier. When all are in use, priority decides.</summary>
public abstract class VoicePool : FonixObject
{
    protected VoicePool(int numVoices, int maxChannels, int maxSamplingRate, uint identifier)
    {
        (this.numVoices, this.maxChannels) = (numVoices, maxChannels);
        (this.maxSamplingRate, this.identifier) = (maxSamplingRate, identifier);
        CueVoices.Current.Pools.Add(this);
    }

    public uint identifier { get; }

    public int numVoices { get; }

    public int maxChannels { get; }

    public int maxSamplingRate { get; }

    /// <summary>
    /// Capped at the pool's size, so 10 sounding voices in a pool of 8 read as 8 of 8.
    /// </summary>
    public UsedVoicesInfo GetNumUsedVoices() =>
        new(Math.Min(CueVoices.Current.Sounding.Count(voice => voice.Parameters.Pool == identifier), numVoices), numVoices);

    /// <summary>
    /// Evaluated as a constructor argument, so a bad count or a stopped runtime throws before
    /// anything is registered.
    /// </summary>
    protected static int Allocate(int numVoices, string failure) =>
        numVoices > 0 && Plugin.isInitialized ? numVoices : throw new InvalidOperationException(failure);

    protected override void Release() => CueVoices.Current.Pools.Remove(this);

    public readonly record struct UsedVoicesInfo(int numUsedVoices, int numPoolVoices);
}
