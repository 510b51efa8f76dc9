namespace Cantoria.Contracts;

/// <summary>Asks for the songs related to one, which is itself among them.</summary>
public sealed record PluginParloRequestDataGetRelationedMusic(ulong m_contentsId)
    : MemberRequest, IAnsweredBy<PluginParloResponseDataGetRelationedMusicEntry[]>
{
    public string m_requestNo { get; init; } = "";
    public ulong m_serviceId { get; init; } = 1;
}
