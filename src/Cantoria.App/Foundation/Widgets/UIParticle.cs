namespace TolvSmph;

/// <summary>Sparks in the app's colours.</summary>
public sealed class UIParticle : Particles
{
    public UIParticle(int capacity) : base(capacity) =>
        (Colors, Sprite, IsFloating) = ([Palette.Pink, Palette.Orange, Palette.Gold, Palette.Cyan], MaterialIconKind.StarFourPoints, true);
}
