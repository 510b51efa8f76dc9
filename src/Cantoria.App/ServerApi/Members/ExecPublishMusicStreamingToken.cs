namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="PublishMusicStreamingToken"/>.</summary>
public sealed class ExecPublishMusicStreamingToken
    : ApiExecutor<PluginParloRequestDataPublishMusicStreamingToken, StreamingTokenAnswer>
{
    public void SetRequestData() => requestData = new();
}
