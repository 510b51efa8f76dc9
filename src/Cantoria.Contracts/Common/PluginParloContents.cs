namespace Cantoria.Contracts;

/// <summary>One song as every catalogue list carries it.</summary>
public sealed record PluginParloContents(
    ulong m_contentsId = 0,
    string m_requestNo = "",
    byte m_lyricsFlag = 0,
    byte m_streamKaraokeFlag = 0,
    string m_url = "",
    string m_contentsName = "",
    string m_tieUp = "",
    byte m_contentsIconType = 0);
