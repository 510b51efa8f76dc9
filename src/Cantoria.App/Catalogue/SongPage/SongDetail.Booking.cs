/*
 * Books the chosen song in an online room in place of playing it at once.
 * StartBookingOnlineKaraoke, reached from the sing button, packs the fetched details and the
 * picked values into a booking and hands it to the room's list; OnBookingFinished then shows a
 * timed notice that leads into the lobby. StopOfferingBooking turns the page back to singing
 * alone.
 */
using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

// In an online room the sing button books the song.
public partial class SongDetail
{
    const int MaxBookings = 5;
    const float BookedNoticeSeconds = 2;

    void StartBookingOnlineKaraoke()
    {
        var bookings = OnlineRoomManager.Instance.BookingList;
        // With four songs booked a fifth still passes; with five the notice appears. Its text
        // spells out the 5, so it must change along with MaxBookings.
        if (bookings.Count >= MaxBookings)
        {
            DialogCommon.ShowNotice("予約可能な曲数は5曲までです");
            return;
        }

        ShowLoading(true);
        StartSendSearchLog();
        var song = new KaraokeStartProtocol.PrepareKaraokeInfo
        {
            RequestNo = targetContents.m_requestNo,
            UseLegacyContentsInfo = isGetMusicDetailInfoAIError,
            DefaultContentsId = defaultContentsId,
            GuideVocalContentsId = guideVocalContentsId,
            OriginalVideoContentsId = originalVideoContentsId,
            GuideVocalValues = new(guideVocalValuesAI),
            MusicType = selectedMusicType,
            ScoringMode = selectedScoringMode,
            Key = keyValue,
            OriginalKey = rawOriginalKey,
            LegacyArtistCode = targetArtistCodeLegacy,
            ArtistName = artistNameLabel.Text,
            SongName = songNameLabel.Text,
        };
        var booking =
            new BookingInformation { PrepareKaraokeInfo = song, SongName = song.SongName, ArtistName = song.ArtistName };
        // A booking that does not start takes the loading display down here; otherwise
        // OnBookingFinished does.
        if (!bookings.StartBooking(booking, (_, _) => OnBookingFinished()))
            ShowLoading(false);
    }

    // The room has ended while the page was open, and the song can only be sung alone now.
    void StopOfferingBooking()
    {
        (isOnlinekaraoke, supportsRecording) = (false, true);
        SetActiveReplayMask(false);
        ShowChoices();
    }

    static void OnBookingFinished()
    {
        ShowLoading(false);
        DialogCommon.OpenDialog(
            DialogCommon.DialogType.NotifyTimer, "楽曲を予約しました\nカラオケルームから\n再生を開始してください", useMask: true,
            cbTimer: DialogCommon.Closing(OnlineLobbyViewActivator.Instance.Enter), eventTimer: BookedNoticeSeconds);
    }
}
