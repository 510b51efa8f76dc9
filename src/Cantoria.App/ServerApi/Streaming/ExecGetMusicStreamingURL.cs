namespace TolvSmph.ServerApi;

/// <summary>Asks for the stream addresses of a song, one entry for each of its variants.</summary>
public sealed class ExecGetMusicStreamingURL : ApiExecutor<PluginParloRequestDataGetMusicStreamingURL, StreamingUrlAnswer>
{
    /// <param name="onlineType">1 when the song is sung in an online room, else 0.</param>
    public void SetRequestData(string requestNo, string musicStreamingToken, uint onlineType) =>
        requestData = new(requestNo, musicStreamingToken, onlineType);

    protected override StreamingUrlAnswer Tidied(StreamingUrlAnswer answer) => answer with
    {
        Contents =
        [
            .. answer.Contents.Select(entry => entry with
            {
                m_highBitrateUrl = WebAddress.OrEmpty(entry.m_highBitrateUrl),
                m_lowBitrateUrl = WebAddress.OrEmpty(entry.m_lowBitrateUrl),
            }),
        ],
    };
}
