namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetScoreMonthlyRankingForClassic"/>.</summary>
public sealed class ExecGetScoreMonthlyRankingForClassic
    : ApiExecutor<PluginParloRequestDataGetScoreMonthlyRankingForClassic, MonthlyRankingAnswer>
{
    public void SetRequestData(string requestNo, uint pageNo, uint dispNumber) =>
        requestData = new(requestNo, pageNo, dispNumber);
}
