namespace Cantoria.Contracts;

/// <summary>The head of a favourite list.</summary>
public sealed record PluginParloResponseDataGetFavoriteMusicContentsList(
    uint m_favoriteCount, ulong m_favoriteId, uint m_numContents);
