namespace TolvSmph;

/// <summary>Puts a list on an object. Its cell height, spacing and padding may be set afterwards.</summary>
public static class ListViewLayout
{
    /// <summary>The width of a list with its margins.</summary>
    public const float Width = Space.ReadingWidth + 2 * Space.Margin;

    /// <param name="makeCell">Makes a cell that is on an object of its own.</param>
    /// <param name="status">Says that the list is loading, empty or has failed.</param>
    /// <param name="above">What stays in place above the rows, such as sort buttons.</param>
    public static SceneObject Build<T>(
        ListViewControllerBase<T> list, Func<ListViewCellBase<T>> makeCell, SceneObject? status = null,
        params SceneObject[] above)
    {
        (list.cellBase, list.spacingHeight, list.padding) = (makeCell, Space.Small, new Insets(0, Space.Small, 0, Space.Margin));
        list.Attach(new ScrollPage(new SceneObject().High(0).AtMostWide(Width).Padded(Space.Margin, 0)));
        list.statusArea.Holding(status is null ? [] : [status]);
        return new Column { list }.Holding([.. above, list.statusArea, list.ScrollView.Grow()]);
    }

    /// <summary>A list that the service fills, with what it says when it is empty or has failed.</summary>
    public static SceneObject Build<T>(
        PagedListBase<T> list, Func<ListViewCellBase<T>> makeCell, Sprite emptyIcon, string emptyText,
        params SceneObject[] above) =>
        Build(list, makeCell, list.messages = new ListMessages(emptyIcon, emptyText, list.Retry), above);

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

    /// <summary>A header with something at its right end only.</summary>
    public static Row HeaderEndingIn(SceneObject content) => Header(new SceneObject().Grow(), content);

    /// <summary>A small button for a header.</summary>
    public static TextButton Pill(string caption, Sprite icon, Action onClick) =>
        new TextButton(caption, onClick, icon: icon).Padded(Space.Medium, 0).High(72)
            .Setup(button => button.Caption.FontSize = TextStyle.Caption.Size);
}
