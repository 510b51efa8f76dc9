namespace Cantoria.Service.Catalogue;

/// <summary>What the catalogue remembers of a song's file, so that an unchanged file is not read again.</summary>
public sealed record SongSummary(SongCredits Credits, string Lyrics)
{
    public IReadOnlyList<SongVariant> Variants { get; init; } = [SongVariant.Plain];
    public bool HasVideo { get; init; }
    public bool IsDuet { get; init; }
    public bool IsScorable { get; init; }
    public int OriginalKey { get; init; }

    /// <summary>Seconds until the last syllable ends.</summary>
    public int Seconds { get; init; }

    /// <summary>1 to 5, by how wide the melody is.</summary>
    public int Difficulty { get; init; } = 1;

    /// <summary>1 to 5, by how fast its syllables come.</summary>
    public int TechnicalDifficulty { get; init; } = 1;
}
