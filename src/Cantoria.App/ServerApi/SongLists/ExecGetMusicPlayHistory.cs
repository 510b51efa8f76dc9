namespace TolvSmph.ServerApi;

/// <summary>Asks for the member's plays, newest first.</summary>
public sealed class ExecGetMusicPlayHistory
    : ApiExecutor<PluginParloRequestDataGetMusicPlayHistory, PagedAnswer<PlayHistoryEntry>>
{
    public void SetRequestData(uint pageNo, uint dispNumber) => requestData = new(dispNumber, pageNo);
}
