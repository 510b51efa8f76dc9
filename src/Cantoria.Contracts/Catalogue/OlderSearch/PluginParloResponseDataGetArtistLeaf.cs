namespace Cantoria.Contracts;

/// <summary>The head of an artist's page. The flags, the number and the thumbnail are those of its first song.</summary>
public sealed record PluginParloResponseDataGetArtistLeaf(
    string m_artistNameYomi,
    uint m_numContents,
    byte m_lyricsFlag,
    string m_requestNo,
    byte m_streamKaraokeFlag,
    string m_thumbnailPath);
