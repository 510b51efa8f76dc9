namespace Cantoria.Contracts;

/// <summary>One mix of a song found by a tag.</summary>
public sealed record PluginParloResponseDataSearchMusicByTagStreamKaraoke(
    ulong m_contentsId, string m_contentsName, byte m_duet, uint m_playTime);
