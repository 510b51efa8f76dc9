namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchArtistByKeywordAI"/>.</summary>
public sealed class ExecSearchArtistByKeywordAI : AiSearchExecutor<
    PluginParloRequestDataSearchArtistByKeywordAI,
    PagedAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>;
