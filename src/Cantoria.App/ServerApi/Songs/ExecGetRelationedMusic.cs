namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetRelationedMusic"/>.</summary>
public sealed class ExecGetRelationedMusic
    : ApiExecutor<PluginParloRequestDataGetRelationedMusic, PluginParloResponseDataGetRelationedMusicEntry[]>
{
    public void SetRequestData(ulong contentsId) => requestData = new(contentsId);
}
