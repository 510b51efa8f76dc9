namespace TolvSmph.ServerApi;

/// <summary>Asks for artists found by their names.</summary>
public sealed class ExecSearchArtistByKeywordAI : AiSearchExecutor<
    PluginParloRequestDataSearchArtistByKeywordAI,
    PagedAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>;
