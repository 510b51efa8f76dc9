namespace Cantoria.Service.Catalogue;

/// <summary>One line of lyrics: at least one note, in time order. The voice is 1, or 2 for a duet's second singer.</summary>
public sealed record SongLine(int Voice, IReadOnlyList<SongNote> Notes)
{
    public int StartMs => Notes[0].StartMs;
    public int EndMs { get; } = Notes.Max(note => note.EndMs);
    public string Text => string.Concat(Notes.Select(note => note.Text)).Trim();
}
