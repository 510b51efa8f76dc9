using static Vantle.Common;

namespace Vantle;

// Which widget shows which row, and where. It is worked out afresh from the rows and the move, so it cannot drift.
public sealed partial class RankingScroll
{
    internal void Bind()
    {
        // Of the rows just outside the view, the one that slides out of it has to be there too.
        var topSlot = ListY / CELL_HEIGHT;
        var first = topListCapacity + (int)(isRankUp ? MathF.Floor(topSlot) : MathF.Ceiling(topSlot) - 1);
        first = Math.Max(0, first);

        // A row keeps its widget while the list scrolls, so only the one that comes into view is written.
        for (var index = first; index < first + displayCellList.Count; index++)
        {
            var shown = ShownIndexOf(index);
            var isInList = shown > topListCapacity - 1 && !IsBehindPodium(BoardSlotOf(shown, ListY));
            Show(displayCellList[index % displayCellList.Count], index, shown - topListCapacity, isInList);
        }

        // A pinned widget is given to a row only once that row is known to show, so that none is hidden and shown again
        // within a frame, which would draw the pinned rows' picture anew in every frame.
        var used = 0;
        for (var index = 0; index <= topListCapacity && used < topListCapacity; index++)
        {
            if (Shows(index, ShownIndexOf(index) < topListCapacity))
                Show(displayCellTopList[used++], index, ShownIndexOf(index), isInList: true);
        }
        for (; used < topListCapacity; used++)
            displayCellTopList[used].Owner.IsVisible = false;
    }

    bool Shows(int index, bool isInList) =>
        isInList && index < allCellDataList.Count && allCellDataList[index] != cellParameter.srcCell;

    void Show(RankingCell cell, int index, float slot, bool isInList)
    {
        cell.Owner.IsVisible = Shows(index, isInList);
        if (!cell.Owner.IsVisible)
            return;

        cell.Slot = slot;
        cell.Draw(mode, allCellDataList[index]);
    }

    /// <summary>A row's index, with the fraction by which it still lags while it slides out of the member's way.</summary>
    float ShownIndexOf(int index)
    {
        var (src, dst, lag) = (cellParameter.srcIndex, cellParameter.dstIndex, 1 - cellParameter.glided);
        return cellParameter.state != CellConstants.State.Scrolling ? index
            : index > dst && index <= src ? index - lag
            : index >= src && index < dst ? index + lag
            : index;
    }

    // A row that the pinned rows hide whole, as several are while the list rests, would only be copied to be covered.
    bool IsBehindPodium(float boardSlot)
    {
        const float Tolerance = 0.01f;
        var (top, rows) = (-topListScrollObjectRect.Y / CELL_HEIGHT, mode == Mode.National ? topListCapacity : 0);
        rows = Math.Min(rows, allCellDataList.Count);
        return boardSlot >= top - Tolerance && boardSlot + 1 <= top + rows + Tolerance;
    }

    /// <summary>How many rows below the board's title a row is seen at a scroll position.</summary>
    float BoardSlotOf(float index, float listY) =>
        index < topListCapacity ? index : index - topListCapacity - (listY + settings.otherListTop) / CELL_HEIGHT;
}
