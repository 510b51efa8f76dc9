namespace Cantoria.Contracts;

/// <summary>Asks for the token that this device sends with its streaming-address requests.</summary>
public sealed record PluginParloRequestDataPublishMusicStreamingToken : MemberRequest, IAnsweredBy<StreamingTokenAnswer>;
