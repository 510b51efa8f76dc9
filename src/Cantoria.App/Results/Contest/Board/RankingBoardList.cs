using static Grisk.Skorva.SkorvaConstant;
using static Vantle.Common;
using Type = Vantle.Common.RankingCellData.Type;

namespace Vantle;

/// <summary>The rows of a live board, among which the member's climbs and falls with the running score.</summary>
public sealed partial class RankingBoardList(bool isVertical) : Component
{
    internal SceneObject otherListRect = null!, topListScrollObjectRect = null!, otherListScrollObjectRect = null!;
    internal SceneObject topListBackgoundImage = null!;
    internal RankingCell animationCell = null!, topCell = null!;

    readonly List<RankingCellData> allCellList = [];
    readonly List<RankingCell> displayCellList = [], displayCellTopList = [];
    SettingParameters settingParameters;
    Mode mode;
    RankingCellData userRow = new(), topRow = new();
    RankingCellData? averageRow, myBestRow;
    RankingScroll? scroll;
    (uint Score, bool WinsTies)? heldScore;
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

    public uint GetRank() => userRow.rank;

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

    /// <summary>Moves the member's row. A score that comes during a move waits for its end; only the latest is kept.</summary>
    /// <param name="winsTies">Whether it goes above a row of the same score.</param>
    public void UpdateScore(uint score, bool winsTies = true)
    {
        if (scroll is null)
            return;

        heldScore = (score, winsTies);
        if (scroll.GetState() != RankingScroll.State.Idling)
            return;

        var (from, to) = (userCellIndex, IndexFor(score, winsTies));
        Announce(from, to);
        (userScore, userCellIndex, heldScore) = (score, to, null);
        scroll.MoveRank(from, to);
    }

    /// <summary>Numbers the rows as they stand now, and gives the member's its score.</summary>
    public void UpdateRank()
    {
        var rank = 0u;
        foreach (var row in allCellList)
            row.rank = row == averageRow ? 0 : ++rank;
        (userRow.score, topRow.score) = (userScore, GetTopRankScore());
    }

    public void Draw()
    {
        if (scroll is null)
            return;

        if (heldScore is var (score, winsTies))
            UpdateScore(score, winsTies);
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

        userCellIndex = allCellList.Count;
        allCellList.Add(userRow = MemberRow(dataList.Count < settingParameters.topListCapacity ? (uint)dataList.Count + 1 : 0));
        topRow = MemberRow(rank: 1);
        (topRow.type, topRow.score) = (Type.Other, GetTopRankScore());
    }

    static RankingCellData MemberRow(uint rank) => new()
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
        Fill(displayCellTopList, topListBackgoundImage, capacity);

        static void Fill(List<RankingCell> cells, SceneObject container, int count)
        {
            cells.AddRange(Enumerable.Range(0, count).Select(_ => new RankingCell()));
            container.Holding(cells.Select(cell => cell.Owner));
        }
    }

    int IndexFor(uint score, bool winsTies) =>
        allCellList.Count(row => row != userRow && (row.score > score || (row.score == score && !winsTies)));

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
