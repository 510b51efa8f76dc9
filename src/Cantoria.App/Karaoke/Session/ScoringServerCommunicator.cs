/*
 * Registers a score with the server and then fetches the song's score details, as a small state
 * machine. StartCommunication prepares both executors and starts the registration; its callback
 * leaves RegisterFinished, on which OnFrame starts the fetch, and the fetch's callback ends the
 * run. The fetch follows even when the registration has failed twice, and the values it reads are
 * kept then, but the run still ends through the failure dialog. Callers poll Finished and read the
 * results afterwards.
 */
using TolvSmph.ServerApi;
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph;

/// <summary>
/// Registers a score and fetches the song's earlier ones, each with one retry. It always finishes: a failure is told in a
/// dialog, and leaves its values absent.
/// </summary>
public sealed class ScoringServerCommunicator : Component
{
    const string messageOnRegitrationFailed = "採点結果の登録に失敗しました";
    const string messageOnGetDetailFailed = "センターとの通信エラーが\n発生したため、一部の\n情報が表示されません";
    const int Absent = -1;

    ExecRegisterScoringForClassic? execRegisterScoring;
    ExecGetScoringDetailForClassic? execGetScoringDetail;
    State state;
    /// <summary>
    /// The Succeeded pair holds the outcome of the latest attempt; the Failed pair remembers that
    /// an attempt has failed, which limits each call to one retry.
    /// </summary>
    bool isRegisterSucceeded, isGetScoringSucceeded, isRegisterFailed, isGetScoringFailed;
    int averageScore = Absent, lastScore = Absent, lastButOneScore = Absent;
    string dateString = "";

    enum State { Idle, Registering, RegisterFinished, Getting, Finished }

    public bool Finished() => state == State.Finished;

    public bool IsRegistrationFailed() => Finished() && !isRegisterSucceeded;

    public bool IsGetScoringDetailFailed() => Finished() && !isGetScoringSucceeded;

    public (int Average, int Last, int LastButOne) GetScores() => (averageScore, lastScore, lastButOneScore);

    public string GetDate() => dateString;

    public void Clear()
    {
        (isRegisterSucceeded, isGetScoringSucceeded, isRegisterFailed, isGetScoringFailed) = (false, false, false, false);
        (state, averageScore, lastScore, lastButOneScore, dateString) = (State.Idle, Absent, Absent, Absent, "");
        execRegisterScoring?.CloseExecutor();
        execGetScoringDetail?.CloseExecutor();
    }

    public void StartCommunication(
        string requestNo, ulong contensId, uint artistCodeLegacy, ref ScoreResultData result, KaraokeManager.KaraokeMode mode)
    {
        Clear();
        execRegisterScoring ??= Owner.AddExecutor<ExecRegisterScoringForClassic>(serverApiFinishedRegister);
        execGetScoringDetail ??= Owner.AddExecutor<ExecGetScoringDetailForClassic>(serverApiFinishedGetDetail);
        var joinFlag = (byte)(mode == KaraokeManager.KaraokeMode.Vantle ? 1 : 0);
        execRegisterScoring.SetRequestData(requestNo, contensId, artistCodeLegacy, ref result, joinFlag);
        execGetScoringDetail.SetRequestData(requestNo, specifyId: false, 0, joinFlag);
        // A registration that can't even start isn't retried, and the fetch is skipped: the state
        // stays Idle, which OnFrame ignores.
        if (!TryStart(execRegisterScoring, State.Registering))
            ShowFailure();
    }

    protected override void OnFrame()
    {
        // Either way the state leaves RegisterFinished, for Getting or for Idle, so the next frame
        // doesn't start the fetch again.
        if (state == State.RegisterFinished && !TryStart(execGetScoringDetail!, State.Getting))
            ShowFailure();
    }

    bool TryStart(ApiExecutor executor, State running)
    {
        if (!executor.StartApi())
        {
            executor.CloseExecutor();
            return false;
        }
        state = running;
        return true;
    }

    void serverApiFinishedRegister(EventArgsApiExecutorFinished report)
    {
        Log.Info($"RegisterScoring API is finished. (status={report.StatusCode})");
        (isRegisterSucceeded, state) = (report.IsSuccess, State.RegisterFinished);
        execRegisterScoring!.CloseExecutor();
        if (isRegisterSucceeded || isRegisterFailed)
            return;
        isRegisterFailed = true;
        // If this start fails, the state remains RegisterFinished and OnFrame goes on to the
        // fetch; if it succeeds, Registering holds the fetch back until the second answer.
        TryStart(execRegisterScoring, State.Registering);
    }

    void serverApiFinishedGetDetail(EventArgsApiExecutorFinished report)
    {
        Log.Info($"GetScoringDetail API is finished. (status={report.StatusCode})");
        isGetScoringSucceeded = report.IsSuccess;
        if (isGetScoringSucceeded)
            ReadDetail(report.RequestNumber);
        execGetScoringDetail!.CloseExecutor();

        // Taken before the flag below is updated, or the first failure would forbid its own retry.
        // After a failed registration there is no retry, as the run ends in the dialog anyway.
        var mayRetry = isRegisterSucceeded && !isGetScoringFailed;
        isGetScoringFailed = !isGetScoringSucceeded;
        if (isRegisterSucceeded && isGetScoringSucceeded)
            state = State.Finished;
        else if (!mayRetry || !TryStart(execGetScoringDetail, State.Getting))
            ShowFailure();
    }

    /// <summary>
    /// With scores 90, 85 and 80 after a registration, last is 85 and last but one 80; without one
    /// they are 90 and 85. An index past the end gives Absent.
    /// </summary>
    void ReadDetail(short request)
    {
        var count = (uint)ExecGetScoringDetailForClassic.AnswerOf(request).Length;
        if (count == 0)
            return;
        var newest = ExecGetScoringDetailForClassic.AnswerOf(request)[0].Contents;
        (averageScore, dateString) = ((int)newest.m_average, newest.m_scoringDatetime);

        // After a registration the newest entry is the score that was just sent.
        var previous = isRegisterSucceeded ? 1u : 0u;
        (lastScore, lastButOneScore) = (ScoreAt(previous), ScoreAt(previous + 1));

        int ScoreAt(uint index) => index < count ? (int)ExecGetScoringDetailForClassic.AnswerOf(request)[index].Contents.m_score : Absent;
    }

    void ShowFailure()
    {
        // Idle keeps Finished false until the dialog's callback ends the run.
        state = State.Idle;
        var message = isRegisterSucceeded ? messageOnGetDetailFailed : messageOnRegitrationFailed;
        DialogCommonKaraoke.ShowNotice(message, () => state = State.Finished);
    }
}
