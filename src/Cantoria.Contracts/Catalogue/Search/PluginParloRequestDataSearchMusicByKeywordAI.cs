namespace Cantoria.Contracts;

/// <summary>Searches song titles.</summary>
public sealed record PluginParloRequestDataSearchMusicByKeywordAI
    : AiSearchRequest, IAnsweredBy<PagedAnswer<PluginParloResponseDataSearchMusicByKeywordAIContents>>;
