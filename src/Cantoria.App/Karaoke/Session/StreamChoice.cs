/*
 * Picks the stream to play and the contents id for the score, in one of two ways. Songs with
 * legacy contents info are matched by contents id, which depends on the music type; others are
 * matched by duet type, and the id then comes from the stream found. Both ways fall back to the
 * first stream, so the list must not be empty.
 */
using Contents = Cantoria.Contracts.PluginParloResponseDataGetMusicStreamingURLContents;

namespace TolvSmph;

/// <summary>Finds the version of a song that is to be played among the streams that the service offers.</summary>
public static class StreamChoice
{
    /// <summary>The stream, the first if none fits, and the contents id that the score is registered under.</summary>
    public static (Contents Entry, ulong ContentsId) Choose(
        List<Contents> streams, KaraokeManager.SongInformation song, SongDetail.MusicType type, bool isReplay)
    {
        if (isReplay)
            Log.Info("[KaraokeManager] Use Original Video for Replay.");
        var id = isReplay ? song.OriginalVideoContentsId : song.DefaultContentsId;
        if (song.UseLegacyContentsInfo)
        {
            id = isReplay ? id : LegacyIdOf(song, type);
            // The wanted id is returned even when the first stream stands in for it.
            return (streams.Find(stream => stream.m_contentsId == id) ?? streams[0], id);
        }

        var duetType = DuetTypeOf(song, isReplay ? SongDetail.MusicType.OriginalVideo : type);
        var index = streams.FindIndex(stream => stream.m_duet == duetType);
        if (index < 0)
            return (streams[0], id);
        Log.Info($"[KaraokeManager] contentsIndexToPlay={index}");
        return (streams[index], streams[index].m_contentsId);
    }

    static ulong LegacyIdOf(KaraokeManager.SongInformation song, SongDetail.MusicType type) => type switch
    {
        SongDetail.MusicType.GuideVocal when Exists(song.GuideVocalContentsId) => song.GuideVocalContentsId,
        SongDetail.MusicType.OriginalVideo when Exists(song.OriginalVideoContentsId) => song.OriginalVideoContentsId,
        _ => song.DefaultContentsId,
    };

    static bool Exists(ulong contentsId) => contentsId != KaraokeManager.SongInformation.NoContents;

    static byte DuetTypeOf(KaraokeManager.SongInformation song, SongDetail.MusicType type)
    {
        if (type == SongDetail.MusicType.None)
            return 0;
        // The smallest key is taken, or the second smallest for GuideVocal: keys 3 and 1 give 1,
        // and 3 for GuideVocal. Where there is no such key, or no dictionary, the result is 0.
        var duetTypes = (song.GuideVocalValues?.Keys ?? []).Order();
        var duetType = duetTypes.ElementAtOrDefault(type == SongDetail.MusicType.GuideVocal ? 1 : 0);
        Log.Info($"[KaraokeManager] {type} duetType={duetType}");
        return duetType;
    }
}
