namespace Cantoria.Contracts;

/// <summary>A song's names, and whether it is among the member's favourites.</summary>
public sealed record PluginParloResponseDataGetMusicDetailInfoAIBase(
    string m_requestNo,
    string m_title,
    string m_titleYomi,
    uint m_artistCode,
    string m_artistName,
    string m_firstLine,
    bool m_myListFlag);
