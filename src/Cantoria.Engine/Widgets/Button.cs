namespace Cantoria.Engine;

/// <summary>A control that shows hover and press as a veil of light over its box, and fades when disabled.</summary>
public class Button : Control
{
    const float HoverLight = 0.10f, PressLight = 0.22f, DisabledAlpha = 0.38f;

    public Button(Action? onClick = null)
    {
        Cursor = CursorShape.Hand;
        Clicked += onClick;
    }

    protected override void Draw(Painter painter)
    {
        // The alpha stays lowered for the children, which are drawn next.
        if (!IsInteractableInHierarchy)
            painter.Alpha *= DisabledAlpha;
        base.Draw(painter);
        if (IsHovered)
            painter.DrawRoundRect(Bounds, Radius, SKColors.White.Faded(IsPressed ? PressLight : HoverLight));
    }
}
