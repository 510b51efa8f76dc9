namespace TolvSmph;

/// <summary>A card that is clicked as a whole, such as a list's cell.</summary>
public class CardButton : Button
{
    public CardButton(Action? onClick = null) : base(onClick) =>
        (Fill, Border, Radius, Padding) = (Palette.Card, Palette.Edge, Radii.Card, new Insets(Space.Large, Space.Medium));
}
