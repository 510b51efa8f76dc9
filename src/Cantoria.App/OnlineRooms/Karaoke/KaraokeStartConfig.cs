/*
 * Turns the protocol's song message into the form that OnlineKaraokeManager keeps: what identifies
 * the song goes into a SongInformation, while scoring mode, music type and keys stay beside it.
 * The manager builds one through Of for each preparation, and applies it to the session only after
 * the preparer has succeeded.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The room's current song, as the karaoke session wants it.</summary>
public sealed record KaraokeStartConfig(
    KaraokeManager.SongInformation songInformation, KaraokeManager.KaraokeMode scoringMode, SongDetail.MusicType musicType,
    int key, int originalKey)
{
    public static KaraokeStartConfig Of(KaraokeStartProtocol.PrepareKaraokeInfo song) => new(
        new KaraokeManager.SongInformation
        {
            RequestNo = song.RequestNo,
            UseLegacyContentsInfo = song.UseLegacyContentsInfo,
            OriginalContentsId = song.DefaultContentsId,
            DefaultContentsId = song.DefaultContentsId,
            GuideVocalContentsId = song.GuideVocalContentsId,
            OriginalVideoContentsId = song.OriginalVideoContentsId,
            GuideVocalValues = song.GuideVocalValues,
            LegacyArtistCode = song.LegacyArtistCode,
            ArtistName = song.ArtistName,
            SongName = song.SongName,
        },
        song.ScoringMode, song.MusicType, song.Key, song.OriginalKey);
}
