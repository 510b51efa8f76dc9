namespace Cantoria.Contracts;

/// <summary>Stores a result. The request number is "chapter-tray"; <c>m_joinFlg</c> 1 enters the contest.</summary>
public sealed record PluginParloRequestDataRegisterScoringForClassic(
    ulong m_contentsId,
    uint m_artistCode,
    string m_requestNoChapter,
    string m_requestNoTray,
    uint m_totalScore,
    PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis m_analysis,
    byte m_joinFlg) : MemberRequest, IAnsweredBy<NoAnswer>;
