namespace Cantoria.Service.Catalogue;

/// <summary>How often a song has been played.</summary>
sealed record PlayCount(int SongId, uint Plays);
