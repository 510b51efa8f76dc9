namespace TolvSmph;

public static class TabViewLayout
{
    /// <summary>A strip of tab buttons above the pages, one for each tab. A tab's content may carry its own <see cref="TabPage"/>.</summary>
    public static SceneObject Build(TabView view, params (string Caption, SceneObject Content)[] tabs)
    {
        var strip = new Row(Space.Tiny);
        var area = new SceneObject().Clipped().Grow();
        foreach (var (caption, content) in tabs)
        {
            var button = new TextButton(caption).Padded(Space.Small, 0).High(80).Grow();
            view.buttons.Add(button);
            view.pages.Add(content.GetComponent<TabPage>() ?? content.AddComponent<TabPage>());
            content.SetActive(area.Children.Count == view.PageIdx);
            strip.Add(button);
            area.Add(content);
        }
        return new Column
        {
            view,
            new SceneObject { new Box(Palette.Card, Radii.Pill) { strip }.Padded(Space.Tiny).AtMostWide(Space.ReadingWidth) }
                .Padded(Space.Margin, Space.Medium, Space.Margin, Space.Tiny),
            area,
        };
    }
}
