using Grisk.Fonix;
using static Vantle.Common;

namespace Vantle;

/// <summary>
/// Animates one move of the member's row at a time. The row swells and waits while the list scrolls to where it is going,
/// then glides there as the rows that it passes make room.
/// </summary>
public sealed partial class RankingScroll(
    RankingBoardList.SettingParameters settings,
    List<RankingCellData> allCellDataList,
    List<RankingCell> displayCellList,
    List<RankingCell> displayCellTopList) : IDisposable
{
    public enum State { Idling, StartScrolling, Scrolling, EndScrolling }

    State state;
    CellParameter cellParameter;
    Mode mode;
    int vibrationType;
    ExPlayer? cuePlayer;

    public required SceneObject topListScrollObjectRect { get; init; }

    public required SceneObject otherListScrollObjectRect { get; init; }

    /// <summary>Stands in for the member's row while it moves, in front of both lists.</summary>
    public required RankingCell animationCell { get; init; }

    public required Animator rankChangePerformanceAnimator { get; init; }

    int topListCapacity => settings.topListCapacity;

    bool isRankUp => cellParameter.dstIndex < cellParameter.srcIndex;

    bool IsMoving => cellParameter.state != CellConstants.State.Idling;

    public State GetState() => state;

    public void SetVibrationType(int type) => vibrationType = type;

    /// <summary>Starts with the member's row in view.</summary>
    public void Setup(Mode newMode, int userIndex)
    {
        (mode, animationCell.Owner.IsVisible) = (newMode, false);
        (ListY, topListScrollObjectRect.Y) = (ScrollPositionFor(userIndex), 0);
        Bind();
    }

    /// <summary>False, with nothing changed, for a row that does not exist and while another move is running.</summary>
    public bool MoveRank(int srcIndex, int dstIndex)
    {
        if ((uint)srcIndex >= allCellDataList.Count || (uint)dstIndex >= allCellDataList.Count || IsMoving)
            return false;

        cellParameter = new() { state = CellConstants.State.Rising, srcCell = allCellDataList[srcIndex] };
        (cellParameter.srcIndex, cellParameter.dstIndex) = (srcIndex, dstIndex);
        var target = StartList();
        (cellParameter.fromSlot, cellParameter.toSlot) = (BoardSlotOf(srcIndex, ListY), BoardSlotOf(dstIndex, target));
        animationCell.Draw(mode, cellParameter.srcCell);
        animationCell.ForceUpdateTrophy((uint)dstIndex + 1);
        (animationCell.Slot, animationCell.Owner.Scale, animationCell.Owner.IsVisible) =
            (cellParameter.fromSlot, Vector2.One, true);
        rankChangePerformanceAnimator.SetBool(RankChange.Loop, true);
        if (vibrationType != 0)
            Vibrate();
        state = State.StartScrolling;
        return true;
    }

    public void Draw()
    {
        StepList();
        StepCell();
        Bind();
    }

    /// <summary>Whether the member's row is seen level with a row that it has beaten, or above it.</summary>
    public bool HasReached(RankingCellData row) =>
        cellParameter.state is not (CellConstants.State.Rising or CellConstants.State.Waiting)
        && animationCell.Slot <= BoardSlotOf(ShownIndexOf(allCellDataList.IndexOf(row)), ListY);

    public void Dispose()
    {
        animationCell.Owner.IsVisible = false;
        cuePlayer?.Dispose();
    }

    /// <summary>Whether a phase is over. What is left of the frame goes to the next, so a whole move keeps its length.</summary>
    static bool Outlasts(ref float clock, float seconds)
    {
        if (clock < seconds)
            return false;
        clock -= seconds;
        return true;
    }

    void StepCell()
    {
        ref var cell = ref cellParameter;
        state = IsMoving ? State.Scrolling : State.Idling;
        var time = cell.processTimeSec += FrameClock.DeltaTime;
        switch (cell.state)
        {
            case CellConstants.State.Rising:
                Swell(time / CellConstants.RISE_TIME_SEC);
                if (Outlasts(ref cell.processTimeSec, CellConstants.RISE_TIME_SEC))
                    cell.state = CellConstants.State.Waiting;
                break;
            case CellConstants.State.Waiting when Outlasts(ref cell.processTimeSec, CellConstants.WAIT_TIME_SEC):
                allCellDataList.RemoveAt(cell.srcIndex);
                allCellDataList.Insert(cell.dstIndex, cell.srcCell!);
                cell.state = CellConstants.State.Scrolling;
                break;
            case CellConstants.State.Scrolling:
                cell.glided = Math.Min(time / CellConstants.SCROLL_TIME_SEC, 1);
                animationCell.Slot = float.Lerp(cell.fromSlot, cell.toSlot, cell.glided);
                if (Outlasts(ref cell.processTimeSec, CellConstants.SCROLL_TIME_SEC))
                    cell.state = CellConstants.State.Falling;
                break;
            case CellConstants.State.Falling:
                Swell(1 - time / CellConstants.FALL_TIME_SEC);
                if (time >= CellConstants.FALL_TIME_SEC)
                    EndMove();
                break;
        }
    }

    void Swell(float share) =>
        animationCell.Owner.Scale = new Vector2(1 + CellConstants.EXPANTION_SCALE_VOLUME * Math.Clamp(share, 0, 1));

    // The list ends with the cell, so that boards of different heights stay in step.
    void EndMove()
    {
        (cellParameter, listParameter, state) = (default, default, State.EndScrolling);
        (animationCell.Owner.IsVisible, topListScrollObjectRect.Y) = (false, 0);
    }

    void Vibrate()
    {
        cuePlayer ??= new ExPlayer();
        cuePlayer.SetCue(null, TolvDovr.CueList.haptic_basic_LLLLLL);
        cuePlayer.Start();
    }

    internal static class CellConstants
    {
        public enum State { Idling, Rising, Waiting, Scrolling, Falling }

        public const float RISE_TIME_SEC = 0.5f, WAIT_TIME_SEC = 2.5f, SCROLL_TIME_SEC = 1.5f, FALL_TIME_SEC = 0.5f;
        public const float EXPANTION_SCALE_VOLUME = 0.25f;
    }

    struct CellParameter
    {
        public CellConstants.State state;
        public RankingCellData? srcCell;
        public int srcIndex, dstIndex;
        public float processTimeSec, fromSlot, toSlot, glided;
    }
}
