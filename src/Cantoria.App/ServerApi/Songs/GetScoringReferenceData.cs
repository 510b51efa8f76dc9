namespace TolvSmph.ServerApi;

/// <summary>The raw reference that the scoring engine judges a song against.</summary>
public sealed class GetScoringReferenceData : ApiBinding<PluginParloRequestDataGetScoringReferenceData, byte[]>
{
    public static uint GetDataSize(short n) => (uint)GetData(n).Length;

    public static byte[] GetData(short n) => AnswerOrNull(n) ?? [];
}
