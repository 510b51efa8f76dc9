namespace TolvSmph;

/// <summary>A scrolling list with cells for the visible band only. Those that leave it show the rows that enter.</summary>
public abstract class ListViewControllerBase<T> : ListViewBase<T>
{
    const float EndOfScroll = 1f / 1024;
    const int NoRow = -1;

    // Without rows the status takes most of their room, and so stands a little above the middle.
    const float LoneStatusWeight = 6;

    public bool useVariableHeight;

    /// <summary>How far the band reaches beyond the view.</summary>
    public Insets visibleRectPadding;

    internal readonly SceneObject statusArea = [];

    // With variable heights: the depth of every row, and of the place after the last.
    readonly List<float> depths = [];

    // How many steps ahead, at the pace of the last, rows are foreseen.
    const int StepsForeseen = 2;

    SKRect visibleRect;

    public ScrollView ScrollView { get; private set; } = null!;

    /// <summary>Y is 1 at the top and 0 at the end. Rows that do not fill the view are at their end.</summary>
    protected Vector2 ScrollPos => new(0, ScrollView.MaxOffset > 0 ? ScrollView.NormalizedPosition : 0);

    public override void ResetAll()
    {
        base.ResetAll();
        ScrollView.NormalizedPosition = 1;
    }

    public override void UpdateContents()
    {
        UpdateContentSize();
        statusArea.Weight = tableData.Count == 0 ? LoneStatusWeight : 0;
        cells.ForEach(static cell => cell.DataIndex = NoRow);
        UpdateVisibleRect();
        ReuseCells();
    }

    internal void Attach(ScrollView view)
    {
        (ScrollView, listContainer) = (view, view.Content);
        view.Scrolled += () => OnScrollPosChanged(ScrollPos);
        view.Resized += () => OnScrollPosChanged(ScrollPos);
    }

    protected static bool IsAtEnd(Vector2 scrollPos) => scrollPos.Y <= EndOfScroll;

    protected virtual float GetProperCellHeight(int dataIndex) => cellHeight;

    protected virtual void onStart() { }

    protected override void OnStart() => onStart();

    protected virtual void OnScrollPosChanged(Vector2 scrollPos)
    {
        var offset = visibleRect.Top;
        UpdateVisibleRect();
        ReuseCells();
        ForeseeRows(visibleRect.Top - offset);
    }

    protected sealed override float HeightOf(int index) => useVariableHeight ? GetProperCellHeight(index) : cellHeight;

    protected sealed override float DepthOf(int index) => useVariableHeight ? depths[index] : base.DepthOf(index);

    void UpdateContentSize()
    {
        depths.Clear();
        depths.Add(padding.Top);
        for (var i = 0; useVariableHeight && i < tableData.Count; i++)
            depths.Add(depths[i] + GetProperCellHeight(i) + spacingHeight);
        listContainer.Height = RowsHeight + padding.Total.Y;
    }

    void UpdateVisibleRect()
    {
        var offset = Math.Min(ScrollView.Offset, ScrollView.MaxOffset);
        visibleRect = new SKRect(
            0, offset - visibleRectPadding.Top, ScrollView.Width, offset + ScrollView.Height + visibleRectPadding.Bottom);
    }

    // The rows are found from the band, so a jump across thousands of them costs no more than a step.
    void ReuseCells()
    {
        var (first, last) = (Math.Max(0, RowAt(visibleRect.Top)), RowAt(visibleRect.Bottom));
        foreach (var cell in cells)
            if (cell.DataIndex < first || cell.DataIndex > last)
                cell.DataIndex = NoRow;
        FillVisibleRectWithCells(first, last);
        foreach (var cell in cells)
            cell.Owner.SetActive(cell.DataIndex != NoRow);
    }

    // The rows that the next steps will bring, if the scroll keeps its pace, ready their cells' costly parts meanwhile.
    void ForeseeRows(float step)
    {
        if (step == 0 || cells.Count == 0)
            return;
        var (first, last) = (Math.Max(0, RowAt(visibleRect.Top)), RowAt(visibleRect.Bottom));
        for (var ahead = 1; ahead <= StepsForeseen; ahead++)
            for (var index = Math.Max(0, RowAt(visibleRect.Top + ahead * step)); index <= RowAt(visibleRect.Bottom + ahead * step); index++)
                if (index < first || index > last)
                    cells[0].Foresee(tableData[index]);
    }

    void FillVisibleRectWithCells(int first, int last)
    {
        for (var index = first; index <= last; index++)
        {
            if (CellOf(index) is not null)
                continue;
            if (CellOf(NoRow) is { } spare)
                UpdateCellForIndex(spare, index);
            else
                CreateCellForIndex(index);
        }
    }

    ListViewCellBase<T>? CellOf(int index)
    {
        foreach (var cell in cells)
            if (cell.DataIndex == index)
                return cell;
        return null;
    }

    /// <summary>The last row that begins above a depth, or -1.</summary>
    int RowAt(float depth)
    {
        if (!useVariableHeight)
            return Math.Min((int)MathF.Floor((depth - padding.Top) / (cellHeight + spacingHeight)), tableData.Count - 1);
        var found = depths.BinarySearch(depth);
        return Math.Min(found < 0 ? ~found - 1 : found, depths.Count - 2);
    }
}
