namespace Cantoria.Contracts;

/// <summary>Asks for the raw reference that a song is scored against.</summary>
public sealed record PluginParloRequestDataGetScoringReferenceData(string m_requestNo) : MemberRequest, IAnsweredBy<byte[]>
{
    public ulong m_serviceId { get; init; } = 1;
}
