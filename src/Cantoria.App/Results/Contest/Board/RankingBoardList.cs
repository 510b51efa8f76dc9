using static Grisk.Skorva.SkorvaConstant;
using static Vantle.Common;
using Type = Vantle.Common.RankingCellData.Type;

namespace Vantle;

/// <summary>The rows of a live board, among which the member's climbs and falls with the running score.</summary>
public sealed partial class RankingBoardList(bool isVertical) : Component
{
    internal SceneObject otherListRect = null!, topListScrollObjectRect = null!, otherListScrollObjectRect = null!;
    internal SceneObject topListBackgoundImage = null!, topListRows = null!;
    internal RankingCell animationCell = null!, topCell = null!;

    readonly List<RankingCellData> allCellList = [];
    readonly List<RankingCell> displayCellList = [], displayCellTopList = [];
    SettingParameters settingParameters;
    Mode mode;
    RankingCellData userRow = new(), topRow = new();
    RankingCellData? averageRow, myBestRow;
    RankingScroll? scroll;
    uint? heldScore;
    int vibrationType;

    public bool IsVertical => isVertical;

    /// <summary>From the top down.</summary>
    public IReadOnlyList<RankingCellData> Rows => allCellList;

    /// <summary>The score of the latest move.</summary>
    public uint userScore { get; private set; }

    public bool IsBusy => heldScore is not null || GetState() != RankingScroll.State.Idling;

    int userCellIndex { get; set; }

    public void SetVibrationType(int type) => vibrationType = type;

    public RankingScroll.State GetState() => scroll?.GetState() ?? RankingScroll.State.Idling;

    /// <summary>
    /// Where the member stands now. On a national board that is by the better of the running score and their earlier best,
    /// whichever of the two rows holds it.
    /// </summary>
    public uint GetRank() => MemberRow.rank;

    RankingCellData MemberRow => myBestRow is { } best && mode == Mode.National && best.score > userScore ? best : userRow;

    public void Prepare(Mode newMode, IReadOnlyList<RankingData> dataList, uint averageScore)
    {
        Reset();
        (mode, settingParameters) = (newMode, SettingParameters.For(newMode, isVertical));
        PrepareRows(dataList, averageScore);
        PrepareWidgets();
        scroll = new RankingScroll(settingParameters, allCellList, displayCellList, displayCellTopList)
        {
            otherListScrollObjectRect = otherListScrollObjectRect,
            topListScrollObjectRect = topListScrollObjectRect,
            animationCell = animationCell,
            rankChangePerformanceAnimator = rankChangePerformanceAnimator,
        };
        scroll.SetVibrationType(vibrationType);
        scroll.Setup(mode, userCellIndex);
    }

    /// <summary>
    /// Moves the member's row, above any row of the same score. A score that comes during a move waits for its end; only
    /// the latest is kept.
    /// </summary>
    public void UpdateScore(uint score)
    {
        if (scroll is null)
            return;

        heldScore = score;
        if (scroll.GetState() != RankingScroll.State.Idling)
            return;

        var (from, to) = (userCellIndex, IndexFor(score));
        Announce(from, to, score);
        (userScore, userCellIndex, heldScore) = (score, to, null);
        if (scroll.MoveRank(from, to))
            animationCell.ForceUpdateTrophy(PlaceOf(score));
    }

    /// <summary>
    /// Numbers the rows as they stand now, gives the member's its score and shows them so at once. A personal board numbers
    /// the member's tries. A national one ranks the entrants as the service will, the member once and equal scores alike;
    /// of the member's two rows, the one that does not count shows no rank.
    /// </summary>
    public void UpdateRank()
    {
        Renumber();
        if (scroll is null)
            return;

        // The frame in which a move lands is drawn already; it must not show the old numbers.
        if (mode == Mode.Personal)
            topCell.Draw(Mode.National, topRow);
        scroll.Bind();
    }

    void Renumber()
    {
        // The member's row may be the top one, so it takes its score first.
        userRow.score = userScore;
        topRow.score = GetTopRankScore();
        var rank = 0u;
        foreach (var row in allCellList)
            row.rank = row == averageRow ? 0 : ++rank;
        if (mode == Mode.Personal)
            return;

        var member = MemberRow;
        bool Counts(RankingCellData row) => row == member || (row.type == Type.Other && !row.isMyBest);
        var scores = allCellList.Where(Counts).Select(row => row.score).ToArray();
        foreach (var row in allCellList.Where(row => row != averageRow))
            row.rank = Counts(row) ? 1 + (uint)scores.Count(score => score > row.score) : 0;
    }

    public void Draw()
    {
        if (scroll is null)
            return;

        if (heldScore is { } score)
            UpdateScore(score);
        if (mode == Mode.Personal)
            topCell.Draw(Mode.National, topRow);
        scroll.Draw();
        DrawEffects();
    }

    public void Reset()
    {
        if (scroll is null)
            return;

        scroll.Dispose();
        (scroll, heldScore, userScore) = (null, null, 0);
        foreach (var cell in displayCellList.Concat(displayCellTopList))
            cell.Owner.Destroy();
        displayCellList.Clear();
        displayCellTopList.Clear();
        topCell.Owner.SetActive(false);
        StopEffects();
    }

    protected override void OnDestroy() => scroll?.Dispose();

    uint GetTopRankScore() => allCellList.Find(row => row != averageRow)!.score;

    void PrepareRows(IReadOnlyList<RankingData> dataList, uint averageScore)
    {
        allCellList.Clear();
        allCellList.AddRange(dataList.Select(data => new RankingCellData
        {
            rank = data.rank,
            score = data.score,
            nickName = data.nickname,
            prefecture = data.prefecture,
            date = data.date,
            isMyBest = data.isMyBest,
        }));
        myBestRow = allCellList.Find(row => row.isMyBest);

        // The pinned rows are ranks one to three, so the average has a row only where it falls below them.
        var averageIndex = dataList.TakeWhile(data => data.score >= averageScore).Count();
        var shouldUseAverageCell = averageScore is > 0 and <= PERFECT_SCORE && averageIndex >= settingParameters.topListCapacity;
        averageRow = shouldUseAverageCell ? new() { type = Type.Average, score = averageScore } : null;
        if (averageRow is not null)
            allCellList.Insert(averageIndex, averageRow);

        // Below an earlier best of their own the member does not yet stand anywhere new.
        var startRank = myBestRow is null && dataList.Count < settingParameters.topListCapacity ? (uint)dataList.Count + 1 : 0;
        userCellIndex = allCellList.Count;
        allCellList.Add(userRow = NewMemberRow(startRank));
        topRow = NewMemberRow(rank: 1);
        (topRow.type, topRow.score) = (Type.Other, GetTopRankScore());
    }

    static RankingCellData NewMemberRow(uint rank) => new()
    {
        type = Type.User,
        rank = rank,
        nickName = SystemData.SystemSaveData.NickName,
        prefecture = DivCode.GetPrefName(SystemData.SystemSaveData.DivCode),
    };

    void PrepareWidgets()
    {
        var capacity = settingParameters.topListCapacity;
        (otherListRect.Y, otherListRect.Height) = (settingParameters.otherListTop, settingParameters.otherListHeight);
        topListBackgoundImage.Height = Math.Min(allCellList.Count, capacity) * CELL_HEIGHT;
        topListBackgoundImage.SetActive(mode == Mode.National);
        topCell.Owner.SetActive(mode == Mode.Personal);
        Fill(displayCellList, otherListScrollObjectRect, settingParameters.DisplayCells + 1);
        Fill(displayCellTopList, topListRows, capacity);

        static void Fill(List<RankingCell> cells, SceneObject container, int count)
        {
            cells.AddRange(Enumerable.Range(0, count).Select(_ => new RankingCell()));
            container.Holding(cells.Select(cell => cell.Owner));
        }
    }

    /// <summary>
    /// The place that the member's row will show where it lands, as <see cref="UpdateRank"/> numbers it: none below their
    /// earlier best, and a shared one on a tie. Its cup is that place's, not the slot's.
    /// </summary>
    uint PlaceOf(uint score) =>
        mode == Mode.National && myBestRow is { } best && best.score > score ? 0 : PlaceAmongRivals(score);

    /// <summary>The place in which a national board puts the member after a try of this score.</summary>
    uint StandingOf(uint score) => PlaceAmongRivals(Math.Max(score, myBestRow?.score ?? 0));

    uint PlaceAmongRivals(uint score) =>
        1 + (uint)allCellList.Count(row => row.type == Type.Other && !row.isMyBest && row.score > score);

    int IndexFor(uint score) => allCellList.Count(row => row != userRow && row.score > score);

    /// <summary>The shape of a list. Scrolled to the margin, the other list begins just below the pinned rows.</summary>
    public readonly record struct SettingParameters(
        int topListCapacity, float otherListTop, float otherListHeight, int otherListDisplayMaxCells)
    {
        public float topListMargin => -topListCapacity * CELL_HEIGHT;

        public int DisplayCells => otherListDisplayMaxCells + topListCapacity;

        public static SettingParameters For(Mode mode, bool isVertical) => (mode, isVertical) switch
        {
            (Mode.National, false) => new(3, 0, 996, 10),
            (Mode.National, true) => new(3, 0, 769, 7),
            (_, false) => new(0, -173, 823, 11),
            (_, true) => new(0, -173, 596, 8),
        };
    }
}
