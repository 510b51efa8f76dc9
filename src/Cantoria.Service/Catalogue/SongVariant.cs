namespace Cantoria.Service.Catalogue;

/// <summary>The mixes that a song may be streamed in; the values are the duet types on the wire.</summary>
public enum SongVariant : byte
{
    Plain = 0,
    Guide = 1,
    GuideMale = 2,
    GuideFemale = 3,
}
