namespace Cantoria.Contracts;

/// <summary>Asks what a keyword that found nothing may have meant. Response kinds: 0 everything, 1 titles, 2 artists.</summary>
public sealed record PluginParloRequestDataMaybeSearchAI(string m_keyword, byte m_responseInfoType)
    : AiRequest, IAnsweredBy<MaybeSearchAnswer>;
