namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchMusicByKeyword"/>.</summary>
public sealed class ExecSearchMusicByKeyword : ApiExecutor<
    PluginParloRequestDataSearchMusicByKeyword,
    KeywordSearchAnswer<StreamableEntry<PluginParloResponseDataSearchMusicByKeywordStreamKaraoke>>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo) { m_karaokeModelNum = ApiCommon.KaraokeModelNum };
}
