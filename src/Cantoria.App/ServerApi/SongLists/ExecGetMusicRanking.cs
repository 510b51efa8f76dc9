namespace TolvSmph.ServerApi;

/// <summary>Asks for the most played songs of a term.</summary>
public sealed class ExecGetMusicRanking
    : ApiExecutor<PluginParloRequestDataGetMusicRanking, PagedAnswer<SongEntry<PluginParloResponseDataGetMusicRankingContents>>>
{
    public void SetRequestData(uint pageNo, uint dispNumber, ulong rankingId) =>
        requestData = new(dispNumber, pageNo, rankingId) { m_targetContractId = ApiCommon.TargetContractId };
}
