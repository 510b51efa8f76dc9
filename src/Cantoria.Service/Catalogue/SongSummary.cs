namespace Cantoria.Service.Catalogue;

/// <summary>What the catalogue remembers of a song's file, so that an unchanged file is not read again.</summary>
public sealed record SongSummary(SongCredits Credits, string Lyrics)
{
    public IReadOnlyList<SongVariant> Variants { get; init; } = [SongVariant.Plain];
    public bool HasVideo { get; init; }
    public bool HasCover { get; init; }
    public bool IsDuet { get; init; }
    public bool IsScorable { get; init; }
    public int OriginalKey { get; init; }

    /// <summary>Seconds until the last syllable ends.</summary>
    public int Seconds { get; init; }

    /// <summary>1 to 5, by how wide the melody is.</summary>
    public int Difficulty { get; init; } = 1;

    /// <summary>1 to 5, by how fast its syllables come.</summary>
    public int TechnicalDifficulty { get; init; } = 1;

    internal bool HasGuideVocal => Variants.Count > 1;

    public static SongSummary Of(SongFile song)
    {
        var melody = SongMelody.Of(song);
        var semitones = melody is null ? 0 : melody.Notes.Max(note => note.Midi) - melody.Notes.Min(note => note.Midi);
        var notesPerSecond = 1000.0 * song.NoteCount / Math.Max(1, song.Lines.Sum(line => (long)line.EndMs - line.StartMs));
        return new(song.Credits, string.Join('\n', song.WordedLines().Select(line => line.Text)))
        {
            Variants = [.. Enum.GetValues<SongVariant>().Where(variant => song.Media.AudioOf(variant) is not null)],
            HasVideo = song.Media.Video is not null,
            HasCover = song.Media.Cover is not null,
            IsDuet = song.IsDuet,
            IsScorable = song.AllowsScoring && melody is not null,
            OriginalKey = song.OriginalKey,
            Seconds = (song.Lines.Max(line => line.EndMs) + 999) / 1000,
            Difficulty = Math.Clamp((semitones - 6) / 3, 1, 5),
            TechnicalDifficulty = Math.Clamp((int)Math.Ceiling(notesPerSecond), 1, 5),
        };
    }
}
