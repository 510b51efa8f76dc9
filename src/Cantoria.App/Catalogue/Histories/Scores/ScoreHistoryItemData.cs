namespace TolvSmph;

/// <summary>A stored result, and when it was stored.</summary>
public sealed record ScoreHistoryItemData(
    PluginParloTimeFromYearToSecond datetime, PluginParloResponseDataGetScoringForClassicContents scoringContents)
    : SongItemData(
        new(scoringContents.m_artistCode, scoringContents.m_artistName),
        new(scoringContents.m_contentsId, scoringContents.m_requestNo, m_contentsName: scoringContents.m_contentsName));
