namespace Cantoria.Contracts;

/// <summary>Tells which search led to a song. Search types: 1 song, 2 keyword, 3 artist, 4 an artist's songs.</summary>
public sealed record PluginParloRequestDataKeywordSearchUseLogFileOutput(
    byte m_sexCode,
    string m_birthdate,
    byte m_todoufukenCode,
    byte m_searchType,
    string m_keyword1,
    uint m_artistCode,
    string m_requestNo)
    : ApiRequest, IAnsweredBy<NoAnswer>
{
    public string m_userCode { get; init; } = "";
    public string m_keyword2 { get; init; } = "";
    public string m_karaokeModelNum { get; init; } = "";
    public ulong m_serviceId { get; init; } = 1;
}
