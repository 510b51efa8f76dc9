namespace TolvSmph.ServerApi;

/// <summary>A song's lyrics as the bytes of a PNG picture.</summary>
public sealed class GetLyrics : ApiBinding<PluginParloRequestDataGetLyrics, byte[]>
{
    public static uint GetDataSize(short n) => (uint)GetData(n).Length;

    public static byte[] GetData(short n) => AnswerOrNull(n) ?? [];
}
