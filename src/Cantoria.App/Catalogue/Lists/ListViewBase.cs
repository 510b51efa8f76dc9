namespace TolvSmph;

/// <summary>What the scrolling and the fixed list share: the items, and cells that are bound again and again.</summary>
public abstract class ListViewBase<T> : TolvViewController
{
    public readonly List<T> tableData = [];
    public readonly List<ListViewCellBase<T>> cells = [];

    public Insets padding;
    public float spacingHeight, cellHeight = 157;

    /// <summary>Makes a cell that is on an object of its own.</summary>
    internal Func<ListViewCellBase<T>> cellBase = null!;

    internal SceneObject listContainer = null!;

    public T GetItemData(int dataIndex) => tableData[dataIndex];

    public virtual void ResetAll()
    {
        tableData.Clear();
        UpdateContents();
    }

    /// <summary>To be called after <see cref="tableData"/> has changed.</summary>
    public abstract void UpdateContents();

    public void UpdateContentByDataIndex(int dataId) =>
        cells.Find(cell => cell.DataIndex == dataId)?.UpdateContent(tableData[dataId]);

    protected virtual float HeightOf(int index) => cellHeight;

    /// <summary>How far below the content's top edge a row begins.</summary>
    protected virtual float DepthOf(int index) => padding.Top + index * (cellHeight + spacingHeight);

    protected float RowsHeight => tableData.Count == 0 ? 0 : DepthOf(tableData.Count) - spacingHeight - padding.Top;

    protected ListViewCellBase<T> CreateCellForIndex(int index)
    {
        var cell = cellBase();
        listContainer.Add(cell.Owner.PinY(1).High(cellHeight));
        cells.Add(cell);
        UpdateCellForIndex(cell, index);
        return cell;
    }

    /// <summary>Hides the cell, and answers false, if there is no such item.</summary>
    protected bool UpdateCellForIndex(ListViewCellBase<T> cell, int index)
    {
        var exists = index >= 0 && index < tableData.Count;
        cell.DataIndex = index;
        cell.Owner.SetActive(exists);
        if (!exists)
            return false;
        (cell.Height, cell.Top) = (HeightOf(index), new Vector2(0, -DepthOf(index)));
        cell.UpdateContent(tableData[index]);
        return true;
    }
}
