/*
 * Ends a finished take and, if the user agrees, makes it a lasting recording. RecFinishClick
 * either rests at once or first gets a time, from the server or, failing that, from the local
 * clock. Both ways lead to AskToSave, whose dialog calls TrySaveRecordingData. That method moves
 * the take's files from the temporary folder to the persistent one, writes the scoring stream if
 * there is one, and saves the index last, so that a failure before then can be undone.
 */
using System.Globalization;
using TolvSmph.ServerApi;

namespace TolvSmph;

// Keeping a take: the question, and the move of its files into the recordings index.
public sealed partial class KaraokeManager
{
    ExecGetServerTime? execGetServerTime;

    /// <summary>Whether a finished recording may be saved.</summary>
    public bool IsDoSaveRecordData { get; set; }

    public void RecFinishClick()
    {
        Log.Info($"RecFinishClick\trecordingMode={recordingMode}");
        recConfirmDialog.SetActive(false);
        if (!IsDoSaveRecordData)
        {
            Rest(State.Stop);
            return;
        }

        execGetServerTime ??= Owner.AddExecutor<ExecGetServerTime>(serverApiFinishedGetServerTime);
        if (execGetServerTime.StartApi())
            loadingSplash.Enable();
        else
            AskToSave(AppLocalTime.GetLocalTime());
    }

    /// <summary>A failure leaves the take where it was, and the index as it was.</summary>
    /// <param name="currentTime">The digits of yyyyMMddHHmmss.</param>
    public bool TrySaveRecordingData(ulong currentTime)
    {
        if (recItem is not { } item || SystemData.IsRecordingSaveDataMaxedOut)
            return false;

        (item.AudioFilePath, item.VideoFilePath, item.PbxFilePath) = ("", "", "");
        item.RecordedDate = currentTime.ToString(CultureInfo.InvariantCulture);
        (item.PlayTimeMs, item.BuildNumber) = (playbackTimeForRec, AppConstant.BuildNumber);
        var index = SystemData.SystemRecData;
        var items = recordingTarget == RecordingTarget.Video ? index.VideoItems : index.AudioItems;
        // KeepTake writes a name on the item only once that file has been moved, so the names tell
        // the rollback below what to undo. If the audio was moved but the video was not,
        // VideoFilePath is still empty and only the audio goes back.
        items.Add(item);
        if (KeepTake(item) && KeepScoringStream(item) && SystemData.SaveSystemRecData())
            return true;

        items.Remove(item);
        MoveBack(item.AudioFilePath, "audio");
        MoveBack(item.VideoFilePath, "video");
        SystemRecData.DeleteFile(SystemRecData.CombinePersistentFilePath(item.PbxFilePath));
        return false;
    }

    /// <summary>
    /// An empty name means there is no such file, which counts as kept; KeepTake rejects the case
    /// where both are empty.
    /// </summary>
    static bool Keep(string name) => name.Length == 0
        || FileUtility.MoveFile(SystemRecData.CombineTemporaryFilePath(name), SystemRecData.CombinePersistentFilePath(name));

    static void MoveBack(string name, string kind)
    {
        var kept = SystemRecData.CombinePersistentFilePath(name);
        // Deleting is the last resort, reached only when a named file cannot be moved back.
        if (name.Length == 0 || FileUtility.MoveFile(kept, SystemRecData.CombineTemporaryFilePath(name)))
            return;
        var deletion = FileUtility.DeleteFile(kept) ? "Success" : "Failed";
        Log.Warning($"Failed to save recording data and move back {kind} recording data to temporary folder. "
            + $"FileName: {name} . Try to delete file (Result: {deletion})");
    }

    void serverApiFinishedGetServerTime(EventArgsApiExecutorFinished report)
    {
        // The division drops the last three digits of the server's time, leaving the fourteen of
        // yyyyMMddHHmmss that AskToSave expects.
        var currentTime = report.IsSuccess ? ExecGetServerTime.AnswerOf(report.RequestNumber).Time / 1000 : AppLocalTime.GetLocalTime();
        Log.Info($"[KaraokeManager] currentTime={currentTime}");
        execGetServerTime!.CloseExecutor();
        loadingSplash.Disable();
        AskToSave(currentTime);
    }

    void AskToSave(ulong currentTime)
    {
        (innerState, state) = (InnerState.ShowDialog, State.Stop);
        // The time is captured here, so the recorded date is that of finishing, however long the
        // user takes to answer.
        SaveTakeQuestion.Ask<DialogCommonKaraoke>(() => TrySaveRecordingData(currentTime), () => Rest(State.Stop));
    }

    bool KeepTake(SystemRecData.RecItem item)
    {
        if (!Keep(audioRecFileName))
            return false;
        item.AudioFilePath = audioRecFileName;
        if (!Keep(videoRecFileName))
            return false;
        item.VideoFilePath = videoRecFileName;
        return audioRecFileName.Length + videoRecFileName.Length > 0;
    }

    bool KeepScoringStream(SystemRecData.RecItem item)
    {
        if (mode != KaraokeMode.Scoring)
            return true;
        (item.TotalScore, item.PbxFilePath) = ((uint)scoreResultData.totalScore, SystemRecData.CreatePlaybackExtensionFileName());
        // The name is already on the item before this write, so a failed write is still found and
        // deleted by the rollback.
        return scoreController.SavePbxData(SystemRecData.CombinePersistentFilePath(item.PbxFilePath));
    }
}
