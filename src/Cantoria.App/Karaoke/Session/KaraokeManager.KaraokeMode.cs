namespace TolvSmph;

public partial class KaraokeManager
{
    /// <summary>Whether and how a song is scored. The numbers travel between the members of a room.</summary>
    public enum KaraokeMode { Normal, Vantle, Scoring }
}
