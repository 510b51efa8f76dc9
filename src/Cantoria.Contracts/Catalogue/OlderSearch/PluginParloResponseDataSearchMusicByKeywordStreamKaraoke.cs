namespace Cantoria.Contracts;

/// <summary>One mix of a song found by its title.</summary>
public sealed record PluginParloResponseDataSearchMusicByKeywordStreamKaraoke(ulong m_contentsId, byte m_duet);
