namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="SearchVariousByKeywordAI"/>.</summary>
public sealed class ExecSearchVariousByKeywordAI
    : AiSearchExecutor<PluginParloRequestDataSearchVariousByKeywordAI, VariousSearchAnswer>
{
    protected override byte ModelPatternCode => 0;
}
