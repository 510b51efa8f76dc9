namespace Cantoria.Contracts;

/// <summary>A stored result and the national average asked for, in thousandths of a point. Its date is yyyyMMddHHmmss.</summary>
public sealed record PluginParloResponseDataGetScoringDetailForClassicContentsList(
    ulong m_contentsId,
    string m_contentsName,
    uint m_artistCode,
    string m_artistName,
    string m_scoringDatetime,
    uint m_score,
    uint m_average,
    string m_requestNo,
    ulong m_scoringResultInfoId);
