/*
 * Turns a finished song into a score on the screen. updateOnCheckingScore reads the score and
 * sends it to the service, updateOnCommunicationWithServer waits for the answer and, in a contest,
 * for the final rank, and ShowScoreResult puts up the screen. From then on UpdateScoreResult is
 * polled until the screen reports that it is finished. All steps share scoreResultData, which is
 * cleared only when a new score is about to be read.
 */
using System.Globalization;
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph;

// The score: read, registered, completed with what the service knows, and shown.
public sealed partial class KaraokeManager
{
    readonly ScoringServerCommunicator serverCommunicator = new();
    ScoreResultData scoreResultData;
    SceneObject? createdScoreResultCanvas;
    Navigation? navigation;
    bool resultFinished, hasAskedFinalRank;

    public bool GetScoreResult(ref ScoreResultData data) => hasSongBegun && scoreController.GetScoreResult(ref data);

    /// <summary>Adds the national average, the date and the two scores before; -1 stands for what is not known.</summary>
    public void SetupScoreResultBeforeShow(ref ScoreResultData data)
    {
        // A past score is marked as existing only above 0, so both -1 and 0 leave the mark at 0.
        var (average, last, lastButOne) = serverCommunicator.GetScores();
        data.totalScore_NationalAverage = average;
        (data.dateYear, data.dateMonth, data.dateDay) = ParseDate(serverCommunicator.GetDate());
        (data.scoreHistoryScore[0], data.scoreHistoryExists[0]) = (last, last > 0 ? 1u : 0u);
        (data.scoreHistoryScore[1], data.scoreHistoryExists[1]) = (lastButOne, lastButOne > 0 ? 1u : 0u);
    }

    public void FinishScoreResult() => resultFinished = true;

    /// <summary>
    /// Splits the first eight digits by place alone: 12345678 gives 1234, 56 and 78. Text that is
    /// shorter, or has a sign or a blank among those eight, gives -1 three times.
    /// </summary>
    internal static (int Year, int Month, int Day) ParseDate(string text) =>
        text.Length >= 8 && int.TryParse(text.AsSpan(0, 8), NumberStyles.None, CultureInfo.InvariantCulture, out var digits)
            ? (digits / 10_000, digits / 100 % 100, digits % 100)
            : (-1, -1, -1);

    void updateOnCheckingScore()
    {
        // A replay earns no new score. Where it belongs to a result screen, the result still held
        // in scoreResultData is shown again.
        if (IsReplay)
        {
            if (isReplayRecordingOnScoreResult)
                ShowScoreResult();
            else
                Rest(State.Stop);
            return;
        }

        scoreResultData = default;
        if (GetScoreResult(ref scoreResultData))
        {
            serverCommunicator.StartCommunication(song.RequestNo, contentsId, song.LegacyArtistCode, ref scoreResultData, mode);
            (innerState, hasAskedFinalRank) = (InnerState.CommunicationWithServer, false);
            loadingSplash.Enable();
        }
        else if (errorType == ErrorType.NoError)
        {
            // An error noted earlier already explains the missing score and is kept; ScoringFailed
            // is for a song that ended without one.
            Fail(ErrorType.ScoringFailed);
        }
        else
        {
            Rest(State.Error);
        }
    }

    void updateOnCommunicationWithServer()
    {
        if (!serverCommunicator.Finished())
            return;

        // Asked once the score is in, the service counts the member among the entrants.
        if (Contest is { } contest && !hasAskedFinalRank)
        {
            // This step runs each frame, so the flag limits the request to one for each score.
            contest.RequestFinalRank((uint)scoreResultData.totalScore);
            hasAskedFinalRank = true;
        }
        if (Contest is { IsRequestingFinalRank: true })
            return;
        loadingSplash.Disable();
        // In a room the session just stops, without a result screen.
        if (IsOnline)
            Rest(State.Stop);
        else
            ShowScoreResult();
    }

    void ShowScoreResult()
    {
        HidePreparing();
        // InnerState Stop together with ScoreResult is the pair on which UpdateState polls
        // UpdateScoreResult.
        Rest(State.ScoreResult);
        resultFinished = false;
        SetupScoreResultBeforeShow(ref scoreResultData);
        if (mode == KaraokeMode.Vantle)
            SetupVantleScoreResult();
        else
            SetupScoreResult();
    }

    void SetupScoreResult()
    {
        scoreResultBase.Add(createdScoreResultCanvas = ScoreResultLayout.Build());
        navigation = createdScoreResultCanvas.GetComponent<Navigation>()!;
        // The callback only raises a flag, so the screen is destroyed in a later frame step and
        // not from inside its own call.
        navigation.finishCallback = FinishScoreResult;
        (navigation.isRecording, navigation.isReplay) = (recordingMode != RecordingMode.None, isReplayRecordingOnScoreResult);
        (navigation.recordReplayEvent, navigation.recordRetryEvent) = (TryReplayRecordingData, TryRetryRecording);
        (navigation.recordSaveEvent, navigation.IsSaveingRecordData) = (TrySaveRecordingData, IsDoSaveRecordData);
        var showResults = createdScoreResultCanvas.GetComponent<ShowResults>()!;
        showResults.SetScoreResult(song.SongName, song.ArtistName, scoreResultData, null);
        navigation.StartAnim();
    }

    /// <summary>Answers whether the result screen is gone.</summary>
    bool UpdateScoreResult()
    {
        // A canvas that does not exist counts as finished.
        if (createdScoreResultCanvas is not null && !resultFinished)
            return false;
        DestroyScoreResult();

        // A contest's result has no buttons for a take, so the question whether to keep it comes afterwards.
        if (mode == KaraokeMode.Vantle && recordingMode == RecordingMode.Record)
        {
            // Leaving Stop ends the polling of this method, so the question is asked once.
            innerState = InnerState.ShowDialog;
            RecFinishClick();
        }
        else
        {
            state = State.Stop;
        }
        return true;
    }

    /// <summary>
    /// May be called with no screen up; clearing the references makes a second call do nothing.
    /// </summary>
    void DestroyScoreResult()
    {
        createdScoreResultCanvas?.Destroy();
        (createdScoreResultCanvas, navigation) = (null, null);
    }
}
