namespace Cantoria.Contracts;

/// <summary>A song with its rank and its number of plays.</summary>
public sealed record PluginParloResponseDataGetMusicRankingContents(
    ulong m_mainContentsId,
    string m_contentsName,
    string m_requestNo,
    byte m_lyrics,
    uint m_rankingOrder,
    byte m_viewable,
    uint m_views);
