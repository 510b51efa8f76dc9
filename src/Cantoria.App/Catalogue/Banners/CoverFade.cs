namespace TolvSmph;

/// <summary>
/// Lets a card fade out towards the card that lies over it, so that the front card's edge never cuts through a word:
/// what it covers has already dissolved.
/// </summary>
public sealed class CoverFade : MaskedFade
{
    const float FadeShare = 0.3f;

    /// <summary>The card in front of this one, or null for the card at the front.</summary>
    internal SceneObject? cover;

    protected override SKShader? MakeMask()
    {
        var (mine, theirs) = (ScreenBounds, cover?.ScreenBounds ?? SKRect.Empty);
        if (cover is null || mine.Width <= 0 || !mine.IntersectsWith(theirs))
            return null;
        var toLocal = Width / mine.Width;
        var fade = Width * FadeShare;
        var (from, to) = theirs.MidX > mine.MidX
            ? ((theirs.Left - mine.Left) * toLocal - fade, (theirs.Left - mine.Left) * toLocal)
            : ((theirs.Right - mine.Left) * toLocal + fade, (theirs.Right - mine.Left) * toLocal);
        return SKShader.CreateLinearGradient(
            new SKPoint(from, 0), new SKPoint(to, 0), [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
    }
}
