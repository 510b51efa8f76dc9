namespace Cantoria.Contracts;

/// <summary>Something special that a song offers, such as "本人映像".</summary>
public sealed record PluginParloResponseDataGetMusicDetailMusicTypeInfo(
    uint m_musicTypeCode, uint m_musicTypeId, string m_musicTypeName);
