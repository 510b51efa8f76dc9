namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicRankingTerm"/>.</summary>
public sealed class ExecGetMusicRankingTerm : ApiExecutor<PluginParloRequestDataGetMusicRankingTerm, PagedAnswer<RankingTerm>>
{
    /// <param name="targetDate">A month, written yyyyMM.</param>
    public void SetRequestData(uint pageNo, uint dispNumber, string targetDate) =>
        requestData = new(dispNumber, pageNo, targetDate, targetDate, targetDate, targetDate)
        {
            m_targetContractId = ApiCommon.TargetContractId,
        };
}
