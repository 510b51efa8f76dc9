namespace TolvSmph.ServerApi;

/// <summary>Asks for songs found by their titles.</summary>
public sealed class ExecSearchMusicByKeywordAI : AiSearchExecutor<
    PluginParloRequestDataSearchMusicByKeywordAI,
    PagedAnswer<PluginParloResponseDataSearchMusicByKeywordAIContents>>;
