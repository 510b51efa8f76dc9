/*
 * Takes the song from the sing button to the Preparing status. StartPrepareSingGlue refuses a song
 * without its older details, books it in a room, and otherwise calls StartPrepareSing, which
 * resets the state and asks for reference data if the song is scored. The answer's callback raises
 * referencedata_acquired when there is nothing more to wait for. startSing then checks data,
 * permissions and devices in turn, and Proceed records whether the take is recorded.
 */
using Cantoria.Media;
using Grisk.Fonix;
using GriskMw.GriskBrannock.IO;
using TolvSmph.ServerApi;
using static GriskMw.GriskBrannock.IO.GriskDRec;
using static TolvSmph.KaraokeManager;

namespace TolvSmph;

// From the sing button to the moment at which nothing stands in the song's way.
public partial class SongDetail
{
    const int GetReferenceDataMaxRetryCount = 1;
    const byte UnregisteredPrefecture = 48;

    byte[] referenceData = [];
    bool referencedata_acquired, doneStartSingMethod;
    int getReferenceDataRetriedCount;

    ExecGetScoringReferenceData Reference =>
        field ??= Owner.AddExecutor<ExecGetScoringReferenceData>(serverApiFinishedGetRefData);

    /// <summary>
    /// The callback looks the executor up through the property when it runs, by which time the
    /// backing field is set.
    /// </summary>
    ExecKeywordSearchUseLogFileOutput SearchLog =>
        field ??= Owner.AddExecutor<ExecKeywordSearchUseLogFileOutput>(_ => SearchLog.CloseExecutor());

    bool IsScored => selectedScoringMode != KaraokeMode.Normal;

    /// <summary>
    /// Both kinds of recording need a microphone; only video needs a camera as well.
    /// </summary>
    bool HasRecordingDevices =>
        Mic.IsAvailable()
        && (selectedRecordingTarget != RecordingTarget.Video || Stage.Find<ICamera>() is { IsAvailable: true });

    public void StartPrepareSingGlue()
    {
        if (!IsPlayable())
            DialogCommon.ShowError("楽曲の詳細情報の取得に失敗しているため\n再生を開始できません");
        else if (isOnlinekaraoke)
        {
            StartBookingOnlineKaraoke();
            SaveSelectType(selectedScoringMode, selectedRecordingTarget);
        }
        else
            StartPrepareSing();
    }

    bool IsPlayable()
    {
        // This case is only logged, and the song stays playable: the karaoke model supplies the
        // key and the scoring flag, not the contents id.
        if (isGetMusicDetailInfoAIError && currentMusicInfoLegacy is not null && !detail3_acquired)
            Log.Info("detail3の取得に失敗している。再生自体は行える。");
        else if (!isGetMusicDetailInfoAIError && currentMusicInfoLegacy is null)
            Log.Info("Can't start StartPrepareSingGlue due to contents id is invalid.");

        // The contents id comes with the older details.
        return currentMusicInfoLegacy is not null;
    }

    void StartPrepareSing()
    {
        (referencedata_acquired, doneStartSingMethod, referenceData, status) = (false, false, [], Status.PreparingToSing);
        ShowLoading(true);
        getReferenceDataRetriedCount = 0;
        // IsScored reads the narrowed mode, so a scoring wish on a song that does not support
        // scoring asks for nothing.
        if (IsScored)
            RequestReferenceData(isRetry: false);
        StartSendSearchLog();
    }

    bool RequestReferenceData(bool isRetry)
    {
        var retry = isRetry ? $"(Retry:{getReferenceDataRetriedCount})." : "";
        Log.Info($"[DebugLog][GetSongDetail] execGetRefData.StartApi(); (requestNo={targetContents.m_requestNo}){retry}");
        Reference.SetRequestData(targetContents.m_requestNo);
        if (Start(Reference, isRetry ? "GetRefData. (Retry)" : "GetRefData"))
            return true;
        DialogCommon.ShowError("楽曲の採点情報の取得を\n開始できませんでした");
        return false;
    }

    /// <summary>
    /// An empty answer is treated like a failed one, so both lead to the retry.
    /// </summary>
    void serverApiFinishedGetRefData(EventArgsApiExecutorFinished report)
    {
        referenceData = report.IsSuccess ? (ExecGetScoringReferenceData.AnswerOrNoneOf(report.RequestNumber) ?? []) : [];
        if (!report.IsSuccess)
            Log.Info($"[SongDetail] Failed to GetScoringReferenceData API. (status={report.StatusCode:x})");
        else if (referenceData is [])
            Log.Info("[SongDetail] ReferenceData size was invalid. (size=0)");
        // The retry below uses the same executor, so it is closed first.
        Reference.CloseExecutor();
        // True means that waiting is over, even without data. A first empty answer compares 0 >=
        // 1, raises the count to 1 and retries, so the flag stays false if the retry starts. A
        // second compares 1 >= 1 and ends the wait, as does a retry that cannot start.
        referencedata_acquired = referenceData is not []
            || getReferenceDataRetriedCount++ >= GetReferenceDataMaxRetryCount
            || !RequestReferenceData(isRetry: true);
    }

    void startSing()
    {
        Log.Info($"Reference Data Size: {referenceData.Length}");
        if (referenceData.Length > 2)
        {
            Log.Info($"First Three: {referenceData[0]:X2} {referenceData[1]:X2} {referenceData[2]:X2}");
            Log.Info($"Last Three: {referenceData[^3]:X2} {referenceData[^2]:X2} {referenceData[^1]:X2}");
        }

        // The order matters: missing scoring data stops the song before any question about
        // recording, and the microphone is asked for before the camera, which only video needs. A
        // replay skips the permission and device checks.
        if (IsScored && referenceData is [])
            Fail("楽曲の採点情報の取得に失敗したため、\n再生を開始できませんでした");
        else if (selectedRecordingTarget == RecordingTarget.None)
            Proceed(withRecording: false);
        else if (mode != Mode.Replay && !GriskDRecHolm.CanAccessTo(MediaAccessType.Audio))
            AskForAccess(MediaAccessType.Audio, "録音のためにマイクの使用を許可する必要があります");
        else if (mode != Mode.Replay && selectedRecordingTarget == RecordingTarget.Video
            && !GriskDRecHolm.CanAccessTo(MediaAccessType.Video))
            AskForAccess(MediaAccessType.Video, "撮影のためにカメラの使用を許可する必要があります");
        else if (mode == Mode.Replay || HasRecordingDevices)
            Proceed(withRecording: true);
        else
        {
            ShowLoading(false);
            DialogCommon.Ask("お使いのデバイスでの\n録音・撮影に非対応です\n録音・撮影なしで再生しますか？", () => Proceed(withRecording: false));
        }
    }

    void AskForAccess(MediaAccessType medium, string reason)
    {
        ShowLoading(false);
        // Closing the notice only requests access; nothing here resumes the start of the song.
        DialogCommon.ShowNotice(reason, () => GriskDRecHolm.RequestAccessTo(medium));
    }

    void Proceed(bool withRecording)
    {
        (isEnabledRecording, status) = (withRecording, Status.Preparing);
        ShowLoading(true);
    }

    void StartSendSearchLog()
    {
        // A searchType of 0 sends no log.
        if (searchType == 0)
            return;
        var saved = SystemData.SystemSaveData;
        // A birth date that is not 8 characters long is sent as empty, and a DivCode that does not
        // parse as a byte is sent as 48.
        SearchLog.SetRequestData(
            (byte)saved.SexCode, saved.BirthDate.Length == 8 ? saved.BirthDate : "",
            byte.TryParse(saved.DivCode, out var prefecture) ? prefecture : UnregisteredPrefecture,
            (byte)searchType, searchKeyword, targetArtistCode, targetContents.m_requestNo);
        // The result is ignored, so a log that cannot be sent does not hold up the song.
        SearchLog.StartApi();
    }
}
