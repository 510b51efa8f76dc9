/*
 * Turns the fetched details into what the page shows and what the pickers may offer. The AI update
 * fills the page by itself; the older update adds the contents id and its artist code, and fills
 * the rest only when the AI request failed. Both end in Offer, which rebuilds the list of
 * versions.
 */
using System.Globalization;

namespace TolvSmph;

// What the details say that the song offers.
public partial class SongDetail
{
    const byte LastGuideVocalValue = 3;

    SortedDictionary<byte, int> guideVocalValuesAI = [];
    ulong defaultContentsId, guideVocalContentsId, originalVideoContentsId;

    static SortedDictionary<byte, int> ParseGuideVocals(string text)
    {
        SortedDictionary<byte, int> values = [];
        foreach (var part in text.Split(','))
        {
            var isNumber = byte.TryParse(part, CultureInfo.InvariantCulture, out var value);
            // The adding happens inside this argument, through TryAdd, so removing the log call
            // would lose the values. "0,1,1,9,x" yields the keys 0 and 1; the second 1, the 9 and
            // the x are only logged.
            Log.Info(
                !isNumber ? $"Detected to unexpected GuideVocal string. ({part})"
                : value > LastGuideVocalValue ? $"Detected to unexpected GuideVocal value. ({value})"
                : !values.TryAdd(value, 0) ? $"Duplicate GuideVocal value. ({value})"
                : $"updateOnGettingMusicDetailAI add guideVocalValueAi ({value})");
        }
        return values;
    }

    void updateUIInfoBySongDetailAI()
    {
        var info = currentMusicInfoAI;
        ShowSong(info.ContentsName, info.ArtistName, info.FirstLine, info.TieUpInfo);
        (targetArtistCode, rawOriginalKey, supportsScoring) = (info.ArtistCode, info.KeyShift, info.ScoreFlag);
        lyricsButton.Interactable = info.LyricsImageFlag;
        ShowFavorite(info.IsFavorite);
        guideVocalValuesAI = ParseGuideVocals(info.GuideVocal);

        // A guide vocal comes with the streamed movie only.
        var streams = !isOnlinekaraoke && SystemData.SystemSaveData.BackgroundMovie != SystemData.BackgroundMovieOff;
        // At least two distinct values are needed: "0,1" can offer a guide vocal, "0" cannot.
        Offer(info.ContentTypeId == MusicDetailInfoAI.OriginalVideoContent, streams && guideVocalValuesAI.Count >= 2);
    }

    void updateUIInfoBySongDetailLegacy()
    {
        if (currentMusicInfoLegacy is not { } info)
            return;
        (targetContents, targetArtistCodeLegacy) = (targetContents with { m_contentsId = info.ContentsID }, info.ArtistCode);
        if (!isGetMusicDetailInfoAIError)
            return;

        ShowSong(info.ContentsName, info.ArtistName, info.LyricsFirstLine, "");
        var hasOriginalVideo = info.musicTypes.Exists(type => type.m_musicTypeName == "本人映像");
        // With mixes of m_duet 0 and id 100, and m_duet 1 and id 200, the default is 100 and the
        // guide vocal 200. An original video reuses the default id, 100.
        defaultContentsId = info.guideVocals.Find(mix => mix.m_duet == 0)?.m_contentsId ?? InvalidContentsId;
        guideVocalContentsId = info.guideVocals.Find(mix => mix.m_duet != 0)?.m_contentsId ?? InvalidContentsId;
        originalVideoContentsId = hasOriginalVideo ? defaultContentsId : InvalidContentsId;
        Offer(hasOriginalVideo, guideVocalContentsId != InvalidContentsId);
    }

    void Offer(bool originalVideo, bool guideVocal)
    {
        (musicTypeIndex, supportedMusicTypes) = (0, [originalVideo ? MusicType.OriginalVideo : MusicType.None]);
        // The base version stays first, so the index of 0 set above selects it and the guide vocal
        // is one step up.
        if (guideVocal)
            supportedMusicTypes.Add(MusicType.GuideVocal);
        ShowOffers();
    }
}
