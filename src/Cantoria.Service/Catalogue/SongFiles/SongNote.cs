namespace Cantoria.Service.Catalogue;

/// <summary>One syllable: its time in the audio, its MIDI pitch as written, and its text with any spaces.</summary>
public readonly record struct SongNote(NoteKind Kind, int StartMs, int EndMs, int Pitch, string Text)
{
    /// <summary>Rap and freestyle syllables carry a number too, but it means nothing.</summary>
    public bool HasPitch => Kind is NoteKind.Normal or NoteKind.Golden && EndMs > StartMs;
}
