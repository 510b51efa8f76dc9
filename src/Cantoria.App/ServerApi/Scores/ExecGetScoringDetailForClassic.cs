namespace TolvSmph.ServerApi;

/// <summary>Asks for stored results in full, the newest first: one result, or the latest on a song.</summary>
public sealed class ExecGetScoringDetailForClassic
    : ApiExecutor<PluginParloRequestDataGetScoringDetailForClassic, ScoringDetail[]>
{
    /// <param name="joinFlag">1 for the contest's average, 0 for that of ordinary results.</param>
    public void SetRequestData(string requestNo, bool specifyId, ulong scoringResultInfoId, byte joinFlag = 0) =>
        requestData = specifyId ? new("", scoringResultInfoId, joinFlag) : new(requestNo, 0, joinFlag);
}
