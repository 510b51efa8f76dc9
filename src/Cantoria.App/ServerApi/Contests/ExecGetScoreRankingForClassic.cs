namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetScoreRankingForClassic"/>.</summary>
public sealed class ExecGetScoreRankingForClassic
    : ApiExecutor<PluginParloRequestDataGetScoreRankingForClassic, PluginParloResponseDataGetScoreRankingForClassic>
{
    public void SetRequestData(string requestNo, uint totalScore) => requestData = new(requestNo, totalScore);
}
