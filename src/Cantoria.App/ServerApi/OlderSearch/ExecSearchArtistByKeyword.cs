namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchArtistByKeyword"/>.</summary>
public sealed class ExecSearchArtistByKeyword : ApiExecutor<
    PluginParloRequestDataSearchArtistByKeyword,
    KeywordSearchAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo);
}
