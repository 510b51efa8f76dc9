namespace TolvSmph;

/// <summary>A list with one cell for each item, as high as its rows, for use inside a page that scrolls.</summary>
public abstract class NonScrollingListViewBase<T> : ListViewBase<T>
{
    public float listMinHeight;

    public override void UpdateContents()
    {
        listContainer.Height = Math.Max(RowsHeight, listMinHeight) + padding.Total.Y;
        foreach (var (index, cell) in cells.Index())
            UpdateCellForIndex(cell, index);
        while (cells.Count < tableData.Count)
            CreateCellForIndex(cells.Count);
    }
}
