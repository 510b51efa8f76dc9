namespace TolvSmph.OnlineKaraoke;

/// <summary>One kind of scoring record on its way from the singer to the listeners.</summary>
abstract class ScoringLane
{
    /// <summary>Moves as many waiting records as fit into a packet, and answers how many they were.</summary>
    public abstract int Pack(BinaryWriter packet, int room);

    /// <summary>Takes records out of a packet; false when it ends before they do.</summary>
    public abstract bool Unpack(BinaryReader packet, int count);

    public abstract void DropUntil(double time);

    public abstract void Reset();
}
