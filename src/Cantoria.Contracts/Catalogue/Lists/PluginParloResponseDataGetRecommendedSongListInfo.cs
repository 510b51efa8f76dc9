namespace Cantoria.Contracts;

/// <summary>The banner of a recommended list. Its dates are yyyyMMddHHmmss, or empty when open.</summary>
public sealed record PluginParloResponseDataGetRecommendedSongListInfo(
    string m_hiddenComment, string m_bannerUrl, string m_startDate, string m_endDate, string m_title, uint m_numSongs);
