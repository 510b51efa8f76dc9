namespace Cantoria.Contracts;

/// <summary>One mix of a song: duet type 0 is the plain one, the others have a guide vocal.</summary>
public sealed record PluginParloResponseDataGetMusicDetailGuideVocalInfo(ulong m_contentsId, byte m_duet, uint m_playTime);
