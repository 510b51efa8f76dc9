namespace Cantoria.Contracts;

/// <summary>Searches artist names.</summary>
public sealed record PluginParloRequestDataSearchArtistByKeywordAI
    : AiSearchRequest, IAnsweredBy<PagedAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>;
