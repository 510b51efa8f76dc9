namespace TolvSmph.ServerApi;

/// <summary>Replaces the member's favourites. There is nothing to read.</summary>
public sealed class ExecRegisterFavoriteMusic : ApiExecutor<PluginParloRequestDataRegisterFavoriteMusic, NoAnswer>
{
    public void SetRequestData(IReadOnlyList<ulong> contentsIdList) =>
        requestData = new([.. contentsIdList])
        {
            m_favoriteId = ApiCommon.FavoriteId,
            m_targetContractId = ApiCommon.TargetContractId,
        };
}
