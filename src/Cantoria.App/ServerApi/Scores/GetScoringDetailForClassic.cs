/*
 * Reads stored results from an answer that is itself the array, with no page information around
 * it. GetContents and GetAnalysis describe the same result when given the same index.
 */
namespace TolvSmph.ServerApi;

/// <summary>Stored results in full, the newest first.</summary>
public sealed class GetScoringDetailForClassic : ApiBinding<PluginParloRequestDataGetScoringDetailForClassic, ScoringDetail[]>
{
    public static uint GetNumContents(short n) => (uint)Answer(n).Length;

    public static PluginParloResponseDataGetScoringDetailForClassicContentsList GetContents(short n, uint index) =>
        Answer(n)[index].Contents;

    public static PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis GetAnalysis(short n, uint index) =>
        Answer(n)[index].Analysis;
}
