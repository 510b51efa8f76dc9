namespace TolvSmph.ServerApi;

/// <summary>Asks for songs found by any of their texts.</summary>
public sealed class ExecSearchVariousByKeywordAI
    : AiSearchExecutor<PluginParloRequestDataSearchVariousByKeywordAI, VariousSearchAnswer>
{
    protected override byte ModelPatternCode => 0;
}
