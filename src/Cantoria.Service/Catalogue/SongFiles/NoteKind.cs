namespace Cantoria.Service.Catalogue;

/// <summary>How a syllable is to be sung.</summary>
public enum NoteKind
{
    Normal,
    Golden,
    Rap,
    GoldenRap,
    Freestyle,
}
