namespace TolvSmph.ServerApi;

/// <summary>Asks for the songs related to one, which is itself among them.</summary>
public sealed class ExecGetRelationedMusic
    : ApiExecutor<PluginParloRequestDataGetRelationedMusic, PluginParloResponseDataGetRelationedMusicEntry[]>
{
    public void SetRequestData(ulong contentsId) => requestData = new(contentsId);
}
