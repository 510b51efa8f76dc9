namespace TolvSmph;

/// <summary>Pictures that many screens share.</summary>
public static class Pictures
{
    /// <summary>The app's mark: a microphone on an accent tile.</summary>
    public static Sprite Mark { get; } = new VectorSprite(new Vector2(200), painter =>
    {
        var tile = new SKRect(0, 0, 200, 200);
        painter.DrawRoundRect(tile, 56, Palette.Accent);
        IconSprite.Of(MaterialIconKind.MicrophoneVariant).Draw(painter, SKRect.Inflate(tile, -36, -36), Palette.Text);
    });

    /// <summary>A soft white spot of light, to be tinted.</summary>
    public static Sprite Glow =>
        new VectorSprite(new Vector2(200), painter => DrawGlow(painter, new SKPoint(100, 100), 100, Palette.Text));

    /// <summary>The ground of every page: night, with two lamps far off.</summary>
    public static Sprite Night => new VectorSprite(new Vector2(1000), painter =>
    {
        painter.Canvas.Clear(Palette.Ground);
        DrawGlow(painter, new SKPoint(130, 0), 700, Palette.Violet.Faded(0.10f));
        DrawGlow(painter, new SKPoint(950, 1000), 650, Palette.Pink.Faded(0.10f));
    });

    /// <summary>A page's title, for the top bar.</summary>
    public static Sprite Title(string text) => new TextSprite(text, TextStyle.Heading);

    /// <summary>The ten digits in one style.</summary>
    public static Sprite[] Digits(TextStyle style) => [.. "0123456789".Select(digit => new TextSprite(digit.ToString(), style))];

    public static void DrawGlow(Painter painter, SKPoint centre, float radius, SKColor color)
    {
        SKColor[] falloff = [color, color.Faded(0.55f), color.Faded(0.16f), color.Faded(0)];
        using var shader = SKShader.CreateRadialGradient(centre, radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        painter.Canvas.DrawCircle(centre, radius, paint);
    }
}
