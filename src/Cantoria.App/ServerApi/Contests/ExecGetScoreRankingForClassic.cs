namespace TolvSmph.ServerApi;

/// <summary>Asks for where a score stands in this month's contest.</summary>
public sealed class ExecGetScoreRankingForClassic
    : ApiExecutor<PluginParloRequestDataGetScoreRankingForClassic, PluginParloResponseDataGetScoreRankingForClassic>
{
    public void SetRequestData(string requestNo, uint totalScore) => requestData = new(requestNo, totalScore);
}
