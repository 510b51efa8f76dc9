namespace Cantoria.Contracts;

/// <summary>Where one page stands in a list. Pages count from 1.</summary>
public sealed record PluginParloSearchResultPageInfo(
    byte m_overFlg = 0,
    uint m_dataCount = 0,
    uint m_pageCount = 0,
    byte m_hasNext = 0,
    byte m_hasPreview = 0,
    uint m_pageIndex = 0);
