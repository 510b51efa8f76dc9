namespace TolvSmph;

/// <summary>A panel in the middle of a dimmed screen, which keeps the pointer and the keys from what lies behind.</summary>
public sealed class Sheet : Control
{
    /// <param name="dismiss">Run by Esc and by a click beside the panel.</param>
    public Sheet(SceneObject content, Action? dismiss = null, float width = 920)
    {
        (Fill, IsModal, Padding, Shortcut) = (Palette.Scrim, true, Space.Margin, Key.Escape);
        Clicked += dismiss;
        Add(new Control { Fill = Palette.Card, Radius = Radii.Sheet, Border = Palette.Line }
            .Holding(content).Padded(Space.Large).AtMostWide(width).PinY(0.5f));
    }
}
