namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetLyrics"/>.</summary>
public sealed class ExecGetLyrics : PayloadExecutor<PluginParloRequestDataGetLyrics>
{
    public void SetRequestData(ulong contentsId) => requestData = new(contentsId);
}
