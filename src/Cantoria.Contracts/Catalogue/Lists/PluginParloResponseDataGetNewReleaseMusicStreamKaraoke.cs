namespace Cantoria.Contracts;

/// <summary>One mix of a new song.</summary>
public sealed record PluginParloResponseDataGetNewReleaseMusicStreamKaraoke(
    ulong m_contentsId, uint m_karaokeContentsId, uint m_playTime, byte m_duet, string m_contentsName);
