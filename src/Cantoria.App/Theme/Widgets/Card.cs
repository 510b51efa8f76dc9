/*
 * Sets only defaults, which a derived or using class can replace.
 */
namespace TolvSmph;

/// <summary>A raised, padded surface.</summary>
public class Card : Box
{
    public Card() : base(Palette.Card, Radii.Card) => (Border, Padding) = (Palette.Edge, new Insets(Space.Large, Space.Medium));
}
