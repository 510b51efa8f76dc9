namespace Cantoria.Contracts;

/// <summary>
/// Asks for one of the member's results by its id or, with an id of 0, for their latest on a song. With the join flag 1 the
/// average is the contest's of this month, else that of the song's ordinary results.
/// </summary>
public sealed record PluginParloRequestDataGetScoringDetailForClassic(
    string m_requestNo, ulong m_scoringResultInfoId, byte m_joinFlg = 0)
    : MemberRequest, IAnsweredBy<ScoringDetail[]>;
