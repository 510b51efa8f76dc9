namespace TolvSmph.ServerApi;

/// <summary>Asks for stored results in full, the newest first: one result, or the latest on a song.</summary>
public sealed class ExecGetScoringDetailForClassic
    : ApiExecutor<PluginParloRequestDataGetScoringDetailForClassic, ScoringDetail[]>
{
    public void SetRequestData(string requestNo, bool specifyId, ulong scoringResultInfoId) =>
        requestData = specifyId ? new("", scoringResultInfoId) : new(requestNo, 0);
}
