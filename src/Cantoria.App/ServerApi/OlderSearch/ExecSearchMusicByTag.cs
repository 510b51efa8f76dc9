namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchMusicByTag"/>.</summary>
public sealed class ExecSearchMusicByTag : ApiExecutor<
    PluginParloRequestDataSearchMusicByTag,
    PagedAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByTagStreamKaraoke>>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo) { m_targetContractId = ApiCommon.TargetContractId };
}
