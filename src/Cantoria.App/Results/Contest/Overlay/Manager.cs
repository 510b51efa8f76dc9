/*
 * Holds the state machine that carries a contest song from fetching to hiding the overlay. Prepare
 * sends the first request; after that UpdateState has to be called repeatedly, since it turns each
 * Request state into a call and a waiting state, which the executor's callback then leaves. Once
 * the boards are filled the state is Prepared, and Start makes it Running, the one state in which
 * UpdateDrawing does anything. Stop leads through Stopping, where UpdateState counts the linger
 * time, to Stopped.
 */
using TolvSmph.ServerApi;

namespace Vantle;

/// <summary>
/// The overlay of a contest song: fetches the scores to beat, feeds the running score to the boards, and knows afterwards
/// where the member ended. The session steps it. Its own object stays on, since the last question is asked after the song.
/// </summary>
public sealed partial class Manager : Component
{
    /// <summary>
    /// The order counts: Stop takes whatever precedes Prepared as preparation still under way, so a
    /// new fetching state belongs before it.
    /// </summary>
    public enum State
    {
        Stopped,
        GettingServerTime,
        RequestGetNumParticipantsAndRankingData,
        GettingScoreMonthlyRankingForClassic,
        RequestGetPersonalHistory,
        GettingScoreForClassic,
        RequestGetNationalAverageScore,
        GettingScoringDetailForClassic,
        PrepareSubModule,
        Prepared,
        Running,
        Stopping,
        ErrorOccurred,
    }

    const float LingerSeconds = 3;

    /// <summary>
    /// Both orientations' boards are kept in step, so a call that changes one goes to the other
    /// too.
    /// </summary>
    public readonly RankingBoard rankingBoard = new(isVertical: false), rankingBoard_Vert = new(isVertical: true);
    public readonly CurrentRankBoard currentRankBorad = new();
    public readonly RankingTotalScore totalScore = new();
    public readonly AccuracyScore accuracyScore = new();

    /// <summary>The member's setting; 0 is off.</summary>
    public int vibrationType;

    internal SceneObject overlay = null!;
    internal Image background = null!;
    internal StarCounter starCounter = null!, starCounter_Vert = null!;
    internal TechniqueCounter techniqueCounter = null!, techniqueCounter_Vert = null!;

    /// <summary>
    /// These are read while preparing: the forced mode when the ranking answer arrives, the row
    /// limit in PrepareSubModule. Later changes wait for the next Prepare.
    /// </summary>
    readonly DebugParameters debugParamteres = new();
    float waitTimeSec;

    public State state { get; private set; }

    public Common.Mode mode { get; private set; }

    public State GetState() => state;

    public void SetVibrationType(int type) => vibrationType = type;

    /// <summary>The times are those of the scored part of the song.</summary>
    public void Prepare(string requestNo, double startTimeSec, double endTimeSec)
    {
        // A call during preparation, a song or an error is ignored; Stop has to come first. During
        // Stopping it is accepted, and the overlay simply stays on.
        if (state is not (State.Stopped or State.Stopping))
            return;

        overlay.SetActive(true);
        Owner.CloseExecutors();
        (requestNumber, scoringStartTimeSec, scoringEndTimeSec) = (requestNo, startTimeSec, endTimeSec);
        (rankingDataList, personalHistoryPageNumber, nationalAverageScore, standingFromService) = ([], 1, 0, null);
        Request(execGetServerTime, State.GettingServerTime);
    }

    public void Start()
    {
        // Does nothing before preparation is complete, so a caller that starts too early has to
        // call again.
        if (state == State.Prepared)
            state = State.Running;
    }

    public void Stop()
    {
        // An answer that is still on its way would set the preparation going again.
        if (state < State.Prepared)
            Owner.CloseExecutors();
        // The boards are reset at once, while the overlay stays visible until the linger time is
        // over.
        rankingBoard.Reset();
        rankingBoard_Vert.Reset();
        (waitTimeSec, state) = (0, State.Stopping);
    }

    public void UpdateState()
    {
        switch (state)
        {
            case State.RequestGetNumParticipantsAndRankingData:
                execGetScoreMonthlyRanking.SetRequestData(requestNumber, pageNo: 1, ApiCommon.CorvelVantleRankGetNum);
                Request(execGetScoreMonthlyRanking, State.GettingScoreMonthlyRankingForClassic);
                break;
            case State.RequestGetPersonalHistory:
                ContestHistory.AskFor(execGetScoring, personalHistoryPageNumber, PERSONAL_HISTORY_MAX_NUM_ITEMS_PER_PAGE);
                Request(execGetScoring, State.GettingScoreForClassic);
                break;
            case State.RequestGetNationalAverageScore:
                execGetScoringDetail.SetRequestData(requestNumber, specifyId: false, 0, ContestHistory.ContestOnly);
                Request(execGetScoringDetail, State.GettingScoringDetailForClassic);
                break;
            // PrepareSubModule sets the state to Prepared itself, so this runs once per
            // preparation.
            case State.PrepareSubModule:
                PrepareSubModule();
                break;
            // The guard itself adds the frame's time, and only in Stopping, as the state is
            // matched first. Stop zeroes the sum, so each stop lingers for its full 3 seconds.
            case State.Stopping when (waitTimeSec += FrameClock.DeltaTime) > LingerSeconds:
                overlay.SetActive(false);
                state = State.Stopped;
                break;
        }
    }

    public void SetDebugParameterForcePersonalMode(bool isForced) => debugParamteres.forcePersonalMode = isForced;

    public void SetDebugParametersForceScoreHistoryAcquisitionLimit(bool isForced) =>
        debugParamteres.forceScoreHistoryAcquisitionLimit = isForced;

    /// <summary>
    /// Takes effect only while the limit is also forced on; a count of 10 then keeps the 10 best
    /// rows, as the list is already sorted.
    /// </summary>
    public void SetDebugParametersForceScoreHistoryAcquisitionNumLimits(uint count) =>
        debugParamteres.scoreHistoryAcquisitionNumLimits = count;

    sealed class DebugParameters
    {
        public bool forcePersonalMode, forceScoreHistoryAcquisitionLimit;

        /// <summary>Without one, the service's limit holds.</summary>
        public uint? scoreHistoryAcquisitionNumLimits;
    }
}
