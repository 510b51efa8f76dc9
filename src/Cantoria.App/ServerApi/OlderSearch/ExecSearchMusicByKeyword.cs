namespace TolvSmph.ServerApi;

/// <summary>Asks for songs found by their titles, without a login.</summary>
public sealed class ExecSearchMusicByKeyword : ApiExecutor<
    PluginParloRequestDataSearchMusicByKeyword,
    KeywordSearchAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByKeywordStreamKaraoke>>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo) { m_karaokeModelNum = ApiCommon.KaraokeModelNum };
}
