namespace TolvSmph;

/// <summary>The buttons that sort a list, and the order that is chosen.</summary>
/// <typeparam name="TSortType">Numbered in pairs, one for each button: ascending, descending.</typeparam>
public sealed class SortButtons<TSortType>(TSortType firstOrder) : Row(Space.Small) where TSortType : struct, Enum
{
    Action? requery;

    public TSortType sortType { get; private set; } = firstOrder;

    public SortButtonAsset[] Buttons { get; private set; } = [];

    /// <param name="sorted">Runs whenever another order has been chosen.</param>
    public SortButtons<TSortType> Build(Action sorted, params (string Caption, Action OnTap)[] columns)
    {
        (requery, Buttons) = (sorted, [.. columns.Select(column => AssetOf(column.Caption, column.OnTap))]);
        changeSortType(sortType);
        return this.Holding(Buttons.Select(asset => asset.Button));
    }

    public void SortBy(TSortType type)
    {
        if (!type.Equals(sortType) && changeSortType(type))
            requery?.Invoke();
    }

    /// <summary>Chooses a column's usual order or, if that is chosen already, its opposite.</summary>
    public void Toggle(TSortType usual, TSortType opposite) => SortBy(sortType.Equals(usual) ? opposite : usual);

    static SortButtonAsset AssetOf(string caption, Action onTap) => new(
        ListViewLayout.Pill(caption, MaterialIconKind.SwapVertical, onTap),
        MaterialIconKind.SwapVertical, MaterialIconKind.ArrowUpThin, MaterialIconKind.ArrowDownThin);

    bool changeSortType(TSortType type)
    {
        var order = (int)(object)type;
        if (order < 0 || order >= 2 * Buttons.Length)
        {
            Log.Error("Failed to change SortType due to unexpected reasone.");
            return false;
        }

        sortType = type;
        foreach (var (column, (button, off, ascending, descending)) in Buttons.Index())
        {
            var isLit = column == order / 2;
            button.Look = isLit ? ButtonLook.Secondary : ButtonLook.Quiet;
            button.Icon.Sprite = !isLit ? off : order % 2 == 0 ? ascending : descending;
        }
        return true;
    }
}
