namespace Cantoria.Contracts;

/// <summary>Asks for the stream addresses of a song. <c>m_onlineType</c> is 1 when it is sung in an online room.</summary>
public sealed record PluginParloRequestDataGetMusicStreamingURL(
    string m_requestNo, string m_musicStreamingToken, uint m_onlineType = 0) : MemberRequest, IAnsweredBy<StreamingUrlAnswer>;
