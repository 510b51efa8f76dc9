namespace Cantoria.Contracts;

/// <summary>Page sizes and list limits; the defaults are those in force until the service has answered.</summary>
public sealed record PluginParloResponseDataGetAccessControl(
    uint m_estimateSearchStringNum = 2,
    uint m_songListGetNum = 100,
    uint m_playRankingMaxNum = 200,
    uint m_myHistoryListMaxNum = 200,
    uint m_corvelHistoryListMaxNum = 500,
    uint m_corvelVantleHistoryListMaxNum = 500,
    uint m_corvelVantleRankGetNum = 300,
    byte m_songSearchFlg = 0,
    string m_karaokeModelNum = "17",
    uint m_recordingMaxNum = 20);
