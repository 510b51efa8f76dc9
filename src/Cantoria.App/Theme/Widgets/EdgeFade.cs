namespace TolvSmph;

/// <summary>
/// Lets what it holds fade out towards its left and right ends, so that a card that reaches past an end dissolves there
/// instead of being cut through its words.
/// </summary>
public sealed class EdgeFade(float fadeWidth) : SceneObject
{
    protected override void Draw(Painter painter) => painter.Canvas.SaveLayer(Bounds, null);

    protected override void DrawOver(Painter painter)
    {
        var share = Width > 0 ? Math.Min(0.5f, fadeWidth / Width) : 0;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(Width, 0), [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
            [0, share, 1 - share, 1], SKShaderTileMode.Clamp);
        using var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        painter.Canvas.DrawRect(Bounds, mask);
        painter.Canvas.Restore();
    }
}
