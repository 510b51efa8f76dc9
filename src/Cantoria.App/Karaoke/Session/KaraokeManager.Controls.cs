using Cantoria.Media;
using Grisk.Cinvo;
using Grisk.Fonix;
using TolvSmph.ServerApi;

namespace TolvSmph;

// What the control panel asks for: key, volume, pause, seek and favourite.
public sealed partial class KaraokeManager
{
    /// <summary>A seek leaves at least this much of a replay to be heard.</summary>
    const uint ReplayTailMs = 3000;

    static readonly Vector2 AboveCameraPreview = new(0, 300);

    int key;
    bool isPaused;
    FavoriteRegisterWrapper? favoriteWrapper;
    FavoriteRemoveWrapper? favoriteRemover;

    public void KeyFlat() => SetKey(key - 1);

    public void KeySharp() => SetKey(key + 1);

    /// <summary>A key that is set before the song reaches the sound when playback starts.</summary>
    public void SetKey(int semitones)
    {
        key = Math.Clamp(semitones, KeyController.MIN_KEY, KeyController.MAX_KEY);
        keyController.SelectKey(key);
        uiController.ShowKey(key);
        scoreController.SetKey(key);
        if (!IsDuringKaraoke())
            return;

        Bux.SetPitchShifterPitchRatio(Bux.MusicBusName, KeyShifter.RatioOf(key));
        player.SetPitchShift(key);
        if (innerState == InnerState.Playing)
            ShowKeyIndicator();
        if (mode == KaraokeMode.Scoring && state == State.Playing)
        {
            keyRange.ChangeRange(key);
            keyRange.Display(true);
        }
    }

    /// <summary>A listener hears the song through the singer's voice channel, so their own copy is silent.</summary>
    public void SetKaraokeVolume(float volume) => player.SetVolume(IsListener ? 0 : volume);

    public void Pause(bool pause)
    {
        isPaused = pause;

        // During the fade-in the player is held anyway, and takes up the wish when that ends.
        if (innerState != InnerState.Playing)
            return;
        if (!pause && moviePlayer is not null)
            StreamFrom((uint)currentPlayTimeMs);
        if (pause && IsReplay)
            PauseReplay();
        player.Pause(pause);
    }

    public bool BeginSeek()
    {
        if (innerState != InnerState.Playing || player.status != Player.Status.Playing)
            return false;
        isPaused = player.IsPaused();
        player.Pause(true);
        return true;
    }

    /// <param name="value">The place in the song, from 0 to 1.</param>
    public bool EndSeek(float value)
    {
        if (player.status != Player.Status.Playing)
            return false;
        var target = (uint)(totalDurationMs * value);
        StreamFrom(IsReplay ? Math.Min(target, Math.Max(ReplayLengthMs, ReplayTailMs) - ReplayTailMs) : target);
        player.Pause(isPaused);
        return true;
    }

    /// <summary>Adds the song to the favourites, or, for a favourite, asks whether to take it out.</summary>
    public void SaveFavorite()
    {
        if (song.IsFavorite)
        {
            MoveDialogAboveCameraPreview();
            var moveBack = DialogCommonKaraoke.Closing(MoveDialogBack);
            DialogCommonKaraoke.OpenDialog(DialogCommonKaraoke.DialogType.Confirm, message_confirm_remove_favorite, useMask: true,
                DialogCommonKaraoke.Closing(RemoveFavorite), cbNo: moveBack, cbBack: moveBack);
            return;
        }
        if (favoriteWrapper is null)
        {
            favoriteWrapper = Owner.AddComponent<FavoriteRegisterWrapper>();
            favoriteWrapper.ApiFinished += serverApiFinishedFavorite;
        }
        uiController.favSavingMask.Enable();
        favoriteWrapper.AddFavorite(song.OriginalContentsId);
    }

    void serverApiFinishedFavorite(EventArgsApiExecutorFinished report)
    {
        uiController.favSavingMask.Disable();
        MoveDialogAboveCameraPreview();
        if (report.IsSuccess)
        {
            song.IsFavorite = true;
            uiController.ShowFavorite(true);
            DialogCommonKaraoke.ShowNotice(message_registered_favorite, MoveDialogBack);
        }
        else if (report.StatusCode == ApiCommon.StatusCode_CountExceeded)
            DialogCommonKaraoke.ShowError(message_register_favorite_count_exceeded, MoveDialogBack);
        else
            DialogCommonKaraoke.ShowError(message_register_favorite_failed, MoveDialogBack);
    }

    void RemoveFavorite()
    {
        MoveDialogBack();
        if (favoriteRemover is null)
        {
            favoriteRemover = Owner.AddComponent<FavoriteRemoveWrapper>();
            favoriteRemover.ApiFinished += serverApiFinishedRemoveFavorite;
        }
        uiController.favSavingMask.Enable();
        favoriteRemover.RemoveFavorite(song.OriginalContentsId);
    }

    void serverApiFinishedRemoveFavorite(EventArgsApiExecutorFinished report)
    {
        uiController.favSavingMask.Disable();
        if (report.IsSuccess)
        {
            song.IsFavorite = false;
            uiController.ShowFavorite(false);
            return;
        }
        MoveDialogAboveCameraPreview();
        DialogCommonKaraoke.ShowError(message_remove_favorite_failed, MoveDialogBack);
    }

    // While a film is made, the favourite's dialogs keep clear of the camera's preview.
    void MoveDialogAboveCameraPreview() =>
        dialog.SetDialogPosition(recordingTarget == RecordingTarget.Video ? AboveCameraPreview : Vector2.Zero);

    void MoveDialogBack() => dialog.SetDialogPosition(Vector2.Zero);

    void StreamFrom(uint ms)
    {
        player.RequestStopForSeek();
        player.SetSeekMs(ms);
        player.StartStreaming();
        seekingSplash.Enable();
    }

    /// <summary>A movie leaves its playing status for a seek. The telop does not: all that shows is its pause ending.</summary>
    void TrackSeeks(Player.Status status)
    {
        var (wasPlaying, isPlaying) = (previoudPlayerStatus == Player.Status.Playing, status == Player.Status.Playing);
        var hasBegun = moviePlayer is not null && wasPlaying && !isPlaying;
        var hasEnded = moviePlayer is not null ? isPlaying && !wasPlaying : previousPlayerPaused && !player.IsPaused();
        previousPlayerPaused = player.IsPaused();

        if (hasBegun)
            seekingSplash.Enable();
        if (hasEnded)
            seekingSplash.Disable();
        if (hasBegun && IsReplay)
            PauseReplay();
        if (hasEnded && IsReplay)
            ResumeReplayAt(player.GetTimeMs());
    }
}
