namespace Cantoria.Engine;

public static class Easing
{
    /// <summary>The share of the change that is done when <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.Smooth => (3 - 2 * t) * t * t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * MathF.Pow(1 - t, 3),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Hold => 0,
        _ => t,
    };
}
