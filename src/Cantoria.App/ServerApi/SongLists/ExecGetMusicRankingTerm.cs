namespace TolvSmph.ServerApi;

/// <summary>Asks for the ranking terms of a month.</summary>
public sealed class ExecGetMusicRankingTerm : ApiExecutor<PluginParloRequestDataGetMusicRankingTerm, PagedAnswer<RankingTerm>>
{
    /// <param name="targetDate">A month, written yyyyMM.</param>
    public void SetRequestData(uint pageNo, uint dispNumber, string targetDate) =>
        requestData = new(dispNumber, pageNo, targetDate, targetDate, targetDate, targetDate)
        {
            m_targetContractId = ApiCommon.TargetContractId,
        };
}
