namespace Cantoria.Contracts;

/// <summary>A related song.</summary>
public sealed record PluginParloResponseDataGetRelationedMusicEntry(
    ulong m_contentsId, string m_contentsName, string m_requestNo, byte m_lyricsFlag, byte m_streamKaraokeFlag);
