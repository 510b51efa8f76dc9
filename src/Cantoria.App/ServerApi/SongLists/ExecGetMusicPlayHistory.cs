namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicPlayHistory"/>.</summary>
public sealed class ExecGetMusicPlayHistory
    : ApiExecutor<PluginParloRequestDataGetMusicPlayHistory, PagedAnswer<PlayHistoryEntry>>
{
    public void SetRequestData(uint pageNo, uint dispNumber) => requestData = new(dispNumber, pageNo);
}
