namespace TolvSmph;

/// <summary>A vertical scroll view with a bar that shows while it moves.</summary>
public class ScrollPage : ScrollView
{
    public ScrollPage(SceneObject content) : base(content)
    {
        var hider = new AutoHideScrollBar();
        Add(new ScrollBar(this, Palette.Muted.Faded(0.6f)) { hider }
            .Inset(0, Space.Tiny, 0, Space.Tiny).Wide(28).PinX(1).Floating());
        Scrolled += hider.OnScrollbarValueChanged;
    }

    /// <summary>The usual page: one column, no wider than reads well, with the page's margins.</summary>
    public static ScrollPage Of(SceneObject column, float width = Space.ReadingWidth) =>
        new(column.AtMostWide(width).Padded(Space.Margin));
}
