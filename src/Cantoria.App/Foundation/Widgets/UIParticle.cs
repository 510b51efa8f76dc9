/*
 * Gives a floating particle system four-pointed stars in four palette colours, with the capacity
 * its creator chooses.
 */
namespace TolvSmph;

/// <summary>Sparks in the app's colours.</summary>
public sealed class UIParticle : Particles
{
    public UIParticle(int capacity) : base(capacity)
    {
        Colors = [Palette.Pink, Palette.Orange, Palette.Gold, Palette.Cyan];
        (Sprite, IsFloating) = (MaterialIconKind.StarFourPoints, true);
    }
}
