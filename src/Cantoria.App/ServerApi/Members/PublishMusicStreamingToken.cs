namespace TolvSmph.ServerApi;

/// <summary>The issue of the token that streaming-address requests need.</summary>
public sealed class PublishMusicStreamingToken
    : ApiBinding<PluginParloRequestDataPublishMusicStreamingToken, StreamingTokenAnswer>
{
    public static string GetMusicStreamingToken(short n) => Answer(n).MusicStreamingToken;
}
