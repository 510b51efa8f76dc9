/*
 * Assembles the parts of a tab view: a strip of buttons above an area of pages, or the pages
 * alone. Both fill the view's own lists in the order of the tabs, which keeps button and page
 * indices in step.
 */
namespace TolvSmph;

public static class TabViewLayout
{
    /// <summary>A strip of buttons above the pages. A tab's content may carry its own <see cref="TabPage"/>.</summary>
    public static SceneObject Build(TabView view, params (string Caption, SceneObject Content)[] tabs)
    {
        var strip = new Row(Space.Tiny);
        foreach (var (caption, _) in tabs)
        {
            var button = new TextButton(caption).Padded(Space.Small, 0).High(80).Grow();
            view.buttons.Add(button);
            strip.Add(button);
        }
        return new Column
        {
            view,
            new SceneObject { new Box(Palette.Card, Radii.Pill) { strip }.Padded(Space.Tiny).AtMostWide(Space.ReadingWidth) }
                .Padded(Space.Margin, Space.Medium, Space.Margin, Space.Tiny),
            Area(view, tabs.Select(tab => tab.Content)).Grow(),
        };
    }

    /// <summary>The pages alone, for a view that something else switches.</summary>
    public static SceneObject Pages(TabView view, params SceneObject[] pages) => Area(view, pages).With(view);

    static SceneObject Area(TabView view, IEnumerable<SceneObject> pages)
    {
        var area = new SceneObject().Clipped();
        foreach (var page in pages)
        {
            // A TabPage that the content brought along is reused, so listeners already attached to
            // it keep working.
            view.pages.Add(page.GetComponent<TabPage>() ?? page.AddComponent<TabPage>());
            // The count before adding is this page's own index, so with PageIdx 0 only the first
            // page starts active.
            page.SetActive(area.Children.Count == view.PageIdx);
            area.Add(page);
        }
        return area;
    }
}
