namespace Cantoria.Contracts;

/// <summary>One line of a score history. The score is in thousandths of a point.</summary>
public sealed record PluginParloResponseDataGetScoringForClassicContents(
    uint m_artistCode,
    string m_artistName,
    ulong m_contentsId,
    string m_contentsName,
    uint m_score,
    string m_requestNo,
    ulong m_scoringResultInfoId,
    ulong m_deviceId);
