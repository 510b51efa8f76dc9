namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicDetailInfoAI"/>.</summary>
public sealed class ExecGetMusicDetailInfoAI : ApiExecutor<PluginParloRequestDataGetMusicDetailInfoAI, AiMusicDetailAnswer>
{
    public void SetRequestData(string requestNo) => requestData = new(requestNo);
}
