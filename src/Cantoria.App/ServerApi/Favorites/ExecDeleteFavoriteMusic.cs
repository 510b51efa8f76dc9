namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="DeleteFavoriteMusic"/>.</summary>
public sealed class ExecDeleteFavoriteMusic : ApiExecutor<PluginParloRequestDataDeleteFavoriteMusic, NoAnswer>
{
    public void SetRequestData(ulong userListId) =>
        requestData = new(userListId) { m_favoriteId = ApiCommon.FavoriteId, m_targetContractId = ApiCommon.TargetContractId };
}
