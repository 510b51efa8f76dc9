/*
 * Reads parts of the answer held for request number n. Entries are picked by zero-based index, and
 * one past the end throws.
 */
namespace TolvSmph.ServerApi;

/// <summary>A song's names, music types and mixes.</summary>
public sealed class GetMusicDetailId1 : ApiBinding<PluginParloRequestDataGetMusicDetailId1, MusicDetailAnswer>
{
    public static PluginParloArtist GetArtist(short n) => Answer(n).Artist;

    public static PluginParloResponseDataGetMusicDetailBase GetDetailBase(short n) => Answer(n).Base;

    public static PluginParloResponseDataGetMusicDetailMusicTypeInfo GetMusicType(short n, uint index) =>
        Answer(n).MusicTypes[index];

    public static PluginParloResponseDataGetMusicDetailThumbnailInfo GetThumbnail(short n, uint index)
    {
        // The caller gets a copy whose path has gone through WebAddress.OrEmpty; the held answer
        // keeps the path it came with.
        var thumbnail = Answer(n).Thumbnails[index];
        return thumbnail with { m_thumbnailPath = WebAddress.OrEmpty(thumbnail.m_thumbnailPath) };
    }

    /// <summary>
    /// Valid indexes for GetGuideVocal run from 0 to this count minus 1.
    /// </summary>
    public static uint GetNumGuideVocalEntries(short n) => (uint)Answer(n).GuideVocals.Length;

    public static PluginParloResponseDataGetMusicDetailGuideVocalInfo GetGuideVocal(short n, uint index) =>
        Answer(n).GuideVocals[index];
}
