namespace TolvSmph.ServerApi;

/// <summary>Asks for one page of the member's score history.</summary>
public sealed class ExecGetScoringForClassic : ApiExecutor<PluginParloRequestDataGetScoringForClassic, ScoringHistoryAnswer>
{
    public void SetRequestData(uint pageNumber, uint itemsPerPage, uint itemMaxCount, uint joinFlg, uint sort) =>
        requestData = new(pageNumber, itemsPerPage, itemMaxCount, (byte)joinFlg, (byte)sort);
}
