namespace Cantoria.Contracts;

/// <summary>A song's names and numbers. Both difficulties run from 1 to 5.</summary>
public sealed record PluginParloResponseDataGetMusicDetailBase(
    ulong m_contentsId,
    string m_contentsName,
    string m_contentsYomi,
    string m_lyricsFirstLine,
    byte m_songDifficulty,
    uint m_songTechDifficulty,
    string m_requestNo,
    uint m_numMusicTypeEntries,
    uint m_numThumbnailPathEntries);
