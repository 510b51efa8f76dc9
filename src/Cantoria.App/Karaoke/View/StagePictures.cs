namespace TolvSmph;

/// <summary>The stage behind a song and behind its result.</summary>
static class StagePictures
{
    const float Side = 1000;

    /// <summary>What stands behind the lyrics where there is no movie: an empty stage under coloured beams.</summary>
    public static Sprite Spotlights => Lit(floorGlow: 0.42f);

    /// <summary>The stage with its floor dimmed, so that a result's buttons stand out.</summary>
    public static Image BehindResult()
    {
        var stage = Lit(floorGlow: 0.1f);
        return new Image(stage) { Fit = Image.Fitting.Stretch }.With(new Hooks { WhenDisabled = stage.Unload });
    }

    // One opaque picture, so that a frame costs a single copy however many lamps there are.
    static VectorSprite Lit(float floorGlow) => new(new Vector2(Side), painter =>
    {
        painter.Canvas.Clear(Palette.Ground);
        Pictures.DrawGlow(painter, new SKPoint(500, 1150), 800, Palette.Violet.Faded(floorGlow));
        Pictures.DrawGlow(painter, new SKPoint(0, 0), 520, Palette.Pink.Faded(0.20f));
        Pictures.DrawGlow(painter, new SKPoint(Side, 0), 520, Palette.Cyan.Faded(0.14f));
        DrawBeam(painter, from: 60, to: 400, Palette.Pink);
        DrawBeam(painter, from: 330, to: 130, Palette.Violet);
        DrawBeam(painter, from: 670, to: 870, Palette.Orange);
        DrawBeam(painter, from: 940, to: 600, Palette.Cyan);
    });

    static void DrawBeam(Painter painter, float from, float to, SKColor color)
    {
        using var beam = SKPath.ParseSvgPathData(FormattableString.Invariant($"M{from} -60 L{to - 130} {Side} H{to + 130} Z"));
        using var falloff = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Side), [color.Faded(0.26f), color.Faded(0)], SKShaderTileMode.Clamp);
        using var haze = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        using var paint = new SKPaint { Shader = falloff, MaskFilter = haze, IsDither = true };
        painter.Canvas.DrawPath(beam, paint);
    }
}
