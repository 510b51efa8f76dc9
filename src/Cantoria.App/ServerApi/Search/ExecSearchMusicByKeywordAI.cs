namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchMusicByKeywordAI"/>.</summary>
public sealed class ExecSearchMusicByKeywordAI : AiSearchExecutor<
    PluginParloRequestDataSearchMusicByKeywordAI,
    PagedAnswer<PluginParloResponseDataSearchMusicByKeywordAIContents>>;
