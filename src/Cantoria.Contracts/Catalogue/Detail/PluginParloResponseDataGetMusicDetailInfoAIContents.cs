namespace Cantoria.Contracts;

/// <summary>
/// What a song offers. The guide vocal lists its duet types, as in "0,1"; content type 1 has the original video.
/// </summary>
public sealed record PluginParloResponseDataGetMusicDetailInfoAIContents(
    string m_highlightTieUp,
    sbyte m_shift,
    byte m_thumbnailType,
    string m_thumbnailPath,
    string m_guideVocal,
    string m_playTime,
    uint m_contentTypeId,
    string m_contentTypeName,
    uint m_scoreLevel,
    uint m_technicalLevel,
    bool m_scoreFlag,
    bool m_lyricsImageFlag);
