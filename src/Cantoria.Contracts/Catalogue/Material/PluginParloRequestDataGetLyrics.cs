namespace Cantoria.Contracts;

/// <summary>Asks for a song's lyrics as a PNG picture, whose right sixth is margin.</summary>
public sealed record PluginParloRequestDataGetLyrics(ulong m_contentsId) : MemberRequest, IAnsweredBy<byte[]>
{
    public byte m_lyricsImageType { get; init; } = 2;
}
