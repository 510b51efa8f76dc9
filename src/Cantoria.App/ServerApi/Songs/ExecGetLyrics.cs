namespace TolvSmph.ServerApi;

/// <summary>Asks for a song's lyrics as the bytes of a PNG picture.</summary>
public sealed class ExecGetLyrics : PayloadExecutor<PluginParloRequestDataGetLyrics>
{
    public void SetRequestData(ulong contentsId) => requestData = new(contentsId);
}
