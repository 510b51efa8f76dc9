namespace TolvSmph;

public partial class SongDetail
{
    /// <summary>The playable version of a song. The numbers travel between the members of a room.</summary>
    public enum MusicType { None, GuideVocal, OriginalVideo }
}
