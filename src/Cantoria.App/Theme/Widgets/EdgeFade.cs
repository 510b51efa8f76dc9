namespace TolvSmph;

/// <summary>
/// Lets what it holds fade out towards its left and right ends, so that a card that reaches past an end has dissolved
/// before the end cuts it: nothing shows in the outermost quarter of the fade, and the rest comes in gently. The stretch
/// in the middle that <paramref name="middle"/> names, where the front card lies, is never faded, however narrow the whole.
/// </summary>
public sealed class EdgeFade(float fadeWidth, float middle = 0) : MaskedFade
{
    const float ClearShare = 0.25f;

    // Smoothstep at the quarters of the ramp: a word that comes in there starts from nothing, with no edge to see.
    static readonly float[] Ramp = [0, 0.156f, 0.5f, 0.844f, 1];

    protected override SKShader? MakeMask()
    {
        var fade = Math.Min(fadeWidth, (Width - middle) / 2);
        if (fade < 1 || Width <= 0)
            return null;
        var (clear, ramp) = (fade * ClearShare, fade * (1 - ClearShare));
        float[] leftStops = [0, .. Ramp.Select((_, step) => (clear + ramp * step / (Ramp.Length - 1)) / Width)];
        SKColor[] leftColours = [SKColors.Transparent, .. Ramp.Select(share => SKColors.White.WithAlpha((byte)(share * 255)))];
        return SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(Width, 0), [.. leftColours, .. leftColours.Reverse()],
            [.. leftStops, .. leftStops.Reverse().Select(stop => 1 - stop)], SKShaderTileMode.Clamp);
    }
}
