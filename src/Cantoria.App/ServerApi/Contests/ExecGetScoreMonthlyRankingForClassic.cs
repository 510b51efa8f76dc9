namespace TolvSmph.ServerApi;

/// <summary>Asks for one page of this month's contest on a song.</summary>
public sealed class ExecGetScoreMonthlyRankingForClassic
    : ApiExecutor<PluginParloRequestDataGetScoreMonthlyRankingForClassic, MonthlyRankingAnswer>
{
    public void SetRequestData(string requestNo, uint pageNo, uint dispNumber) =>
        requestData = new(requestNo, pageNo, dispNumber);
}
