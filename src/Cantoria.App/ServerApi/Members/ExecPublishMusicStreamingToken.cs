namespace TolvSmph.ServerApi;

/// <summary>Asks for the token that streaming-address requests need.</summary>
public sealed class ExecPublishMusicStreamingToken
    : ApiExecutor<PluginParloRequestDataPublishMusicStreamingToken, StreamingTokenAnswer>
{
    public void SetRequestData() => requestData = new();
}
