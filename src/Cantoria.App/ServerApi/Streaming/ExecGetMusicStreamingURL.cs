namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMusicStreamingURL"/>.</summary>
public sealed class ExecGetMusicStreamingURL : ApiExecutor<PluginParloRequestDataGetMusicStreamingURL, StreamingUrlAnswer>
{
    /// <param name="onlineType">1 when the song is sung in an online room, else 0.</param>
    public void SetRequestData(string requestNo, string musicStreamingToken, uint onlineType) =>
        requestData = new(requestNo, musicStreamingToken, onlineType);
}
