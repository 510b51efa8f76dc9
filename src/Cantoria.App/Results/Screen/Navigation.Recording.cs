using TolvSmph.ServerApi;

namespace TolvSmph;

public sealed partial class Navigation
{
    public NavigationRecordButtonEvent? recordReplayEvent, recordRetryEvent;
    public NavigationRecordButtonSaveEvent? recordSaveEvent;

    ExecGetServerTime? execGetServerTime;

    public delegate bool NavigationRecordButtonEvent();

    /// <summary>Says whether the recording was saved, under a time of the form yyyyMMddHHmmss.</summary>
    public delegate bool NavigationRecordButtonSaveEvent(ulong currentTime);

    /// <summary>Whether the finish button offers to save the recording.</summary>
    public bool IsSaveingRecordData { get; set; }

    public void OnFinishClick()
    {
        if (!isRecording || !IsSaveingRecordData)
        {
            Finish(false);
            return;
        }
        execGetServerTime ??= Owner.AddExecutor<ExecGetServerTime>(OnServerTime);
        if (execGetServerTime.CurrentState == ApiExecutor.ExecutorState.NotStart && !execGetServerTime.StartApi())
            AskToSave(AppLocalTime.GetLocalTime());
    }

    public void OnRecordReplayButton() => recordReplayEvent?.Invoke();

    public void OnRecordReRecordButton() =>
        DialogCommonScoreResult.Ask(KaraokeManager.message_confirm_retry_recording, () => recordRetryEvent?.Invoke());

    void OnServerTime(EventArgsApiExecutorFinished report)
    {
        var currentTime = report.IsSuccess ? ExecGetServerTime.AnswerOf(report.RequestNumber).Time / 1000 : AppLocalTime.GetLocalTime();
        execGetServerTime?.CloseExecutor();

        // The member may have chosen a replay while the answer was on its way.
        if (animate && !isFinishing)
            AskToSave(currentTime);
    }

    void AskToSave(ulong currentTime)
    {
        Log.Info($"[Navigation] currentTime = {currentTime}");
        SaveTakeQuestion.Ask<DialogCommonScoreResult>(() => recordSaveEvent?.Invoke(currentTime) == true, () => Finish(false));
    }
}
