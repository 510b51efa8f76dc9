namespace Cantoria.Contracts;

/// <summary>Completes what is being typed. Response kinds: 0 everything, 1 titles, 2 artists.</summary>
public sealed record PluginParloRequestDataAutoCompleteAI(string m_keyword, byte m_responseInfoType)
    : AiRequest, IAnsweredBy<CompletionAnswer>
{
    public ulong m_qmxNo { get; init; }
    public byte m_sexCode { get; init; }
    public ushort m_ageGroup { get; init; }
}
