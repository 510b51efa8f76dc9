namespace TolvSmph;

/// <summary>Puts a list on an object. Its cell height, spacing and padding may be set afterwards.</summary>
public static class ListViewLayout
{
    /// <summary>The width of a list with its margins.</summary>
    public const float Width = Space.ReadingWidth + 2 * Space.Margin;

    /// <param name="makeCell">Makes a cell that is on an object of its own.</param>
    /// <param name="above">What stays in place above the rows: sort buttons, a <see cref="ListStatus"/>.</param>
    public static SceneObject Build<T>(
        ListViewControllerBase<T> list, Func<ListViewCellBase<T>> makeCell, params SceneObject[] above)
    {
        (list.cellBase, list.spacingHeight, list.padding) = (makeCell, Space.Small, new Insets(0, Space.Small, 0, Space.Margin));
        list.Attach(new ScrollPage(new SceneObject().High(0).AtMostWide(Width).Padded(Space.Margin, 0)));
        return new Column { list }.Holding([.. above, list.ScrollView.Grow()]);
    }

    /// <summary>A list that the service fills, with what it says when it is empty or has failed.</summary>
    public static SceneObject Build<T>(
        PagedListBase<T> list, Func<ListViewCellBase<T>> makeCell, Sprite emptyIcon, string emptyText,
        params SceneObject[] above) =>
        Build(list, makeCell, [.. above, list.messages = new ListMessages(emptyIcon, emptyText, list.Retry)]);

    public static SceneObject Build<T>(NonScrollingListViewBase<T> list, Func<ListViewCellBase<T>> makeCell)
    {
        (list.cellBase, list.spacingHeight) = (makeCell, Space.Small);
        return new Column { list, (list.listContainer = new SceneObject().High(0)) };
    }

    public static SceneObject Build<T>(
        NonScrollingApiResultListBase<T> list, Func<ListViewCellBase<T>> makeCell, Sprite emptyIcon, string emptyText) =>
        Build(list, makeCell).Setup(column => column.Insert(0, list.messages = new(emptyIcon, emptyText, list.ReadListData)));

    /// <summary>A row above a list, as wide as its cells.</summary>
    public static Row Header(params SceneObject[] content) =>
        new Row(Space.Small).Holding(content).AtMostWide(Width).Padded(Space.Margin, Space.Small, Space.Margin, Space.Tiny);

    /// <summary>A small pill for a header, whose icon says whether and which way it sorts.</summary>
    public static SortButtonAsset SortButton(string caption, Action onClick) => new(
        new TextButton(caption, onClick, icon: MaterialIconKind.SwapVertical).Padded(Space.Medium, 0).High(72)
            .Setup(button => button.Caption.FontSize = TextStyle.Caption.Size),
        MaterialIconKind.SwapVertical, MaterialIconKind.ArrowUpThin, MaterialIconKind.ArrowDownThin);
}
