namespace TolvSmph.ServerApi;

/// <summary>Asks for the member's favourites, in block 0. A member without any has no block.</summary>
public sealed class ExecGetFavoriteMusic : ApiExecutor<PluginParloRequestDataGetFavoriteMusic, FavoriteList[]>
{
    /// <param name="sortOrder">1 and 2 by date, 3 and 4 by song, 5 and 6 by artist; the odd ones ascend.</param>
    public void SetRequestData(byte sortOrder) =>
        requestData = new(sortOrder) { m_favoriteId = ApiCommon.FavoriteId, m_targetContractId = ApiCommon.TargetContractId };
}
