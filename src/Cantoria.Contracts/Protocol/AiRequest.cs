namespace Cantoria.Contracts;

/// <summary>A request of the AI search family, whose code for a bad token is "1001".</summary>
public abstract record AiRequest : MemberRequest
{
    public byte m_modelTypeCode { get; init; }
    public string m_minseiModelNum { get; init; } = "";
    public string m_serialNo { get; init; } = "";
}
