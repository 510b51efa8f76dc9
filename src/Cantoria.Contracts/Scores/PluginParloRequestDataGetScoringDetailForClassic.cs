namespace Cantoria.Contracts;

/// <summary>Asks for one of the member's results by its id or, with an id of 0, for their latest on a song.</summary>
public sealed record PluginParloRequestDataGetScoringDetailForClassic(string m_requestNo, ulong m_scoringResultInfoId)
    : MemberRequest, IAnsweredBy<ScoringDetail[]>;
