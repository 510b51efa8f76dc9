namespace Cantoria.Contracts;

/// <summary>Asks where a score stands in this month's contest on a song. A score of 0 asks for the entrants alone.</summary>
public sealed record PluginParloRequestDataGetScoreRankingForClassic(
    string m_requestNo, uint m_totalScore, byte m_getHigherFlg = 0, byte m_joinFlg = 1, byte m_rankingKbn = 1)
    : MemberRequest, IAnsweredBy<PluginParloResponseDataGetScoreRankingForClassic>;
