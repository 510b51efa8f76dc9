namespace Cantoria.Contracts;

/// <summary>Whether a song is scored, and the semitones to its original key.</summary>
public sealed record PluginParloResponseDataGetMusicDetailKaraokeModelInfo(
    string m_karaokeModelNum, string m_karaokeModelName, byte m_scoringType, byte m_isMirevoMovieAvailable, sbyte m_shift);
