namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="RegisterFavoriteMusic"/>.</summary>
public sealed class ExecRegisterFavoriteMusic : ApiExecutor<PluginParloRequestDataRegisterFavoriteMusic, NoAnswer>
{
    public void SetRequestData(IReadOnlyList<ulong> contentsIdList) =>
        requestData = new([.. contentsIdList])
        {
            m_favoriteId = ApiCommon.FavoriteId,
            m_targetContractId = ApiCommon.TargetContractId,
        };
}
