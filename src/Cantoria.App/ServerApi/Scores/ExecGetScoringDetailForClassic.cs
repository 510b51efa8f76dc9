namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetScoringDetailForClassic"/>: for one result, or for the latest on a song.</summary>
public sealed class ExecGetScoringDetailForClassic
    : ApiExecutor<PluginParloRequestDataGetScoringDetailForClassic, ScoringDetail[]>
{
    public void SetRequestData(string requestNo, bool specifyId, ulong scoringResultInfoId) =>
        requestData = specifyId ? new("", scoringResultInfoId) : new(requestNo, 0);
}
