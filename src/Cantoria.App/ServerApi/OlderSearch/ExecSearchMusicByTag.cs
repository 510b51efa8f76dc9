namespace TolvSmph.ServerApi;

/// <summary>Asks for songs found by their tie-ups and genres.</summary>
public sealed class ExecSearchMusicByTag : ApiExecutor<
    PluginParloRequestDataSearchMusicByTag,
    PagedAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByTagStreamKaraoke>>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo) { m_targetContractId = ApiCommon.TargetContractId };
}
