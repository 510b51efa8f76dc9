using System.Globalization;
using TolvSmph.ServerApi;

namespace Vantle;

/// <summary>Moves both live ranking boards to scores that are typed in, among made-up rivals.</summary>
public sealed class RankingBoardTest : Component
{
    public enum VantleTestState { Idle, Preparing, Prepared, Playing, Stopping, Stopped }

    const int MostEntries = 50, NationalParticipants = 51;
    const uint NationalAverage = 50_000;
    const float LingerSeconds = 3, RandomScoreSeconds = 10;

    public readonly RankingBoard[] boards = [new(isVertical: false), new(isVertical: true)];
    public readonly RankingTotalScore totalScore = new();
    public readonly CurrentRankBoard currentRankBoard = new();
    public Common.Mode DEBUG_VANTLE_MODE = Common.Mode.National;

    /// <summary>Whether a random score is applied every ten seconds.</summary>
    public bool wanders;

    internal TextField scoreField = null!;

    Common.RankingData[] entries = [];
    uint currentUserScore;
    bool requestsApply, requestsFinalApply, requestsRestart, isNeverApplyScore, finishUpdate;
    float resetWaitTime, debugUpdateTimeSec;

    public VantleTestState state { get; private set; }

    bool isScoreUpdateAnimating => boards.Any(board => board.IsBusy);

    public void RequestRestart() => requestsRestart = true;

    public void RequestApplyUserScore() => requestsApply |= !isScoreUpdateAnimating;

    public void RequestFinalApplyUserScore() => requestsFinalApply = true;

    public int GetNumParticipants() => DEBUG_VANTLE_MODE == Common.Mode.National ? NationalParticipants : entries.Length + 1;

    public int GetNumDisplayParticipants() => DEBUG_VANTLE_MODE == Common.Mode.National ? NationalParticipants : 2;

    protected override void OnCreate()
    {
        var count = (int)Math.Min(ApiCommon.CorvelVantleRankGetNum, MostEntries);
        entries =
        [
            .. Enumerable.Range(0, count).Select(i => new Common.RankingData
            {
                rank = (uint)i + 1, score = (uint)((count - i) * 50_000 / count + 40_000),
                nickname = $"テスト{i:000}", prefecture = "北海道", date = "1992/01/22", isMyBest = i == 0,
            }),
        ];
    }

    protected override void OnFrame() => state = state switch
    {
        VantleTestState.Idle => Prepare(),
        VantleTestState.Preparing => VantleTestState.Prepared,
        VantleTestState.Prepared => VantleTestState.Playing,
        VantleTestState.Playing => requestsRestart ? Stop() : Play(),
        VantleTestState.Stopping => (resetWaitTime += FrameClock.DeltaTime) > LingerSeconds ? Hide() : state,
        _ => VantleTestState.Idle,
    };

    VantleTestState Prepare()
    {
        foreach (var board in boards)
        {
            board.Owner.SetActive(true);
            board.Prepare(DEBUG_VANTLE_MODE, entries, NationalAverage);
        }
        totalScore.Setup();
        currentRankBoard.SetRankingEntryNum((int)ApiCommon.CorvelVantleRankGetNum);
        currentRankBoard.SetTotalEntryNum(GetNumParticipants());
        currentRankBoard.SetDisplayTotalEntryNum(GetNumDisplayParticipants());
        currentRankBoard.Setup();
        requestsApply = requestsFinalApply = requestsRestart = isNeverApplyScore = finishUpdate = false;
        return VantleTestState.Preparing;
    }

    VantleTestState Play()
    {
        if (!finishUpdate)
            Advance();
        currentRankBoard.Draw();
        Array.ForEach(boards, board => board.Draw());
        return state;
    }

    VantleTestState Stop()
    {
        Array.ForEach(boards, board => board.Reset());
        resetWaitTime = 0;
        return VantleTestState.Stopping;
    }

    VantleTestState Hide()
    {
        Array.ForEach(boards, board => board.Owner.SetActive(false));
        return VantleTestState.Stopped;
    }

    void Advance()
    {
        if (!isNeverApplyScore && (requestsApply || requestsFinalApply))
            applyUserInputScore();
        else if (!isNeverApplyScore && wanders)
            randomUpDown();
        if (boards.All(board => board.GetState() == RankingScroll.State.EndScrolling))
        {
            ShowStanding();
        }
        else if (isNeverApplyScore && !isScoreUpdateAnimating
            && !totalScore.totalScoreAnimator.IsPlaying() && !currentRankBoard.myRankAnimator.IsPlaying())
        {
            finishUpdate = true;
            totalScore.EnableBlinkAnimation();
            currentRankBoard.ShowFinishingImage();
        }
    }

    void applyUserInputScore()
    {
        if (!int.TryParse(scoreField.Text, CultureInfo.InvariantCulture, out var score))
            Log.Info($"{scoreField.Text} wasn't parse to uint value.");
        if (score > 0)
            Apply(score, isFinal: requestsFinalApply);
        requestsApply = requestsFinalApply = false;
    }

    void randomUpDown()
    {
        if ((debugUpdateTimeSec += FrameClock.DeltaTime) < RandomScoreSeconds)
            return;
        debugUpdateTimeSec = 0;
        Apply(Random.Shared.Next(64, 100) * 1000, isFinal: false);
    }

    void Apply(int score, bool isFinal)
    {
        (currentUserScore, isNeverApplyScore) = ((uint)score, isFinal);
        Array.ForEach(boards, board => board.UpdateScore(currentUserScore));
    }

    void ShowStanding()
    {
        totalScore.UpdateScore(currentUserScore / 1000f);
        Array.ForEach(boards, board => board.UpdateRank());
        currentRankBoard.UpdateCurrentRank((int)boards[0].GetRank());
    }
}
