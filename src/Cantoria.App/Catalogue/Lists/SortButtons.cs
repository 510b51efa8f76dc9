namespace TolvSmph;

/// <summary>The row of buttons that sort a list. Orders are numbered in pairs, one for each button: ascending, descending.</summary>
public sealed class SortButtons
{
    SortButtonAsset[] buttons = [];

    public Row Build(params (string Caption, Action OnTap)[] columns)
    {
        buttons = [.. columns.Select(column => ListViewLayout.SortButton(column.Caption, column.OnTap))];
        return ListViewLayout.Header([new SceneObject().Grow(), .. buttons.Select(asset => asset.Button)]);
    }

    /// <summary>Lights the button of an order, or answers false if there is none.</summary>
    public bool Show(int sortType)
    {
        if (sortType < 0 || sortType >= 2 * buttons.Length)
        {
            Log.Error("Failed to change SortType due to unexpected reasone.");
            return false;
        }
        foreach (var (column, (button, off, ascending, descending)) in buttons.Index())
        {
            var isLit = column == sortType / 2;
            button.Look = isLit ? ButtonLook.Secondary : ButtonLook.Quiet;
            button.Icon.Sprite = !isLit ? off : sortType % 2 == 0 ? ascending : descending;
        }
        return true;
    }
}
