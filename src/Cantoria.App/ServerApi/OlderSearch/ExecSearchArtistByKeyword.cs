namespace TolvSmph.ServerApi;

/// <summary>Asks for artists found by their names, without a login.</summary>
public sealed class ExecSearchArtistByKeyword : ApiExecutor<
    PluginParloRequestDataSearchArtistByKeyword,
    KeywordSearchAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>
{
    public void SetRequestData(string keyword, uint pageNo, uint itemsPerPage) =>
        requestData = new(keyword, itemsPerPage, pageNo);
}
