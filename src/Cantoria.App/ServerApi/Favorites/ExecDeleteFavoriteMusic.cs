namespace TolvSmph.ServerApi;

/// <summary>Removes one favourite. There is nothing to read.</summary>
public sealed class ExecDeleteFavoriteMusic : ApiExecutor<PluginParloRequestDataDeleteFavoriteMusic, NoAnswer>
{
    public void SetRequestData(ulong userListId) =>
        requestData = new(userListId) { m_favoriteId = ApiCommon.FavoriteId, m_targetContractId = ApiCommon.TargetContractId };
}
