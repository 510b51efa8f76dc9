namespace Cantoria.Contracts;

/// <summary>Revokes the auth token and the streaming token that it carries.</summary>
public sealed record PluginParloRequestDataLogout(string m_musicStreamingToken) : MemberRequest, IAnsweredBy<NoAnswer>;
