namespace Cantoria.Engine;

/// <summary>
/// The canvas of one drawing pass, with paints that already carry the alpha of the enclosing objects.
/// There is only one paint: use it before asking for the next. Nothing here allocates once it is warm.
/// </summary>
public sealed class Painter : IDisposable
{
    const int MostCachedShaders = 512;

    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly Dictionary<(Brush, float From, float To), SKShader> gradients = [];
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    bool hasEffects;

    public SKCanvas Canvas { get; private set; } = null!;

    public float Alpha { get; set; } = 1;

    /// <summary>How many screen pixels one unit of the current drawing space measures.</summary>
    public float PixelsPerUnit => float.Hypot(Canvas.TotalMatrix.ScaleX, Canvas.TotalMatrix.SkewY);

    /// <summary>Draws with a painter of its own into a new picture.</summary>
    public static SKImage Render(int width, int height, Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var painter = new Painter();
        painter.Begin(surface.Canvas);
        draw(painter);
        return surface.Snapshot();
    }

    public SKPaint Fill(SKColor color)
    {
        if (hasEffects)
            (paint.Shader, paint.ColorFilter, hasEffects) = (null, null, false);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color.Faded(Alpha);
        return paint;
    }

    /// <summary>A gradient runs across <paramref name="area"/>.</summary>
    public SKPaint Fill(Brush brush, SKRect area)
    {
        if (brush.IsSolid)
            return Fill(brush.From);
        Fill(SKColors.White).Shader = Gradient(brush, area);
        hasEffects = true;
        return paint;
    }

    public SKPaint Stroke(SKColor color, float width) => Stroke(color, default, width);

    public SKPaint Stroke(Brush brush, SKRect area, float width)
    {
        Fill(brush, area).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        return paint;
    }

    /// <summary>The paint for a picture whose colours are multiplied by <paramref name="tint"/>.</summary>
    public SKPaint Tint(SKColor tint)
    {
        Fill(SKColors.White.WithAlpha(tint.Alpha));
        var opaque = tint.WithAlpha(byte.MaxValue);
        if (opaque == SKColors.White)
            return paint;
        if (!tints.TryGetValue(opaque, out var filter))
            Remember(tints, opaque, filter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate)!);
        (paint.ColorFilter, hasEffects) = (filter, true);
        return paint;
    }

    public void DrawRoundRect(SKRect area, float radius, Brush brush)
    {
        radius = Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
        if (!brush.IsClear)
            Canvas.DrawRoundRect(area, radius, radius, Fill(brush, area));
    }

    /// <summary>Straight lines through the points, filled or stroked as the paint says.</summary>
    public void DrawPolygon(ReadOnlySpan<SKPoint> points, SKPaint with, bool isClosed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, isClosed);
        using var path = builder.Detach();
        Canvas.DrawPath(path, with);
    }

    /// <summary>One line, with its <paramref name="anchor"/> on the point. For texts that recur, such as a chart's.</summary>
    public void DrawText(string text, TextStyle style, SKPoint point, Vector2 anchor)
    {
        var line = Stage.Local<Fonts>().CachedLine(text, style);
        line.Draw(this, point.X - line.Width * anchor.X, point.Y + style.Size * (anchor.Y - 0.5f), style);
    }

    public void Dispose()
    {
        paint.Dispose();
        Forget(gradients);
        Forget(tints);
    }

    /// <summary>Set by a drawing of pixels that change without their object being told, such as a movie's.</summary>
    internal bool DrewLivePixels { get; set; }

    /// <summary>
    /// What of the screen opaque pictures have been painted over, so that nothing drawn there before them shows: one alone,
    /// or several side by side, as a shrunken movie and the frame around it.
    /// </summary>
    internal OpaqueCover OpaqueScreen { get; } = new(MostOpaquePieces);

    // More pieces than this cost more to put together than the clearing that they would spare.
    internal const int MostOpaquePieces = 64;

    SKRectI screen;
    bool isOnScreen;

    /// <summary>
    /// Tells that <paramref name="area"/> of the present space has just been painted with opaque pixels, as a movie's
    /// frame or a stage's picture is, so that the screen need not be cleared first where that is all of it.
    /// </summary>
    public void NoteOpaque(SKRect area)
    {
        // A hundredth of a pixel left uncovered at an edge changes none of its colour.
        const float Slack = 0.01f;
        var matrix = Canvas.TotalMatrix;
        if (!isOnScreen || Alpha < 1 || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
            || !Canvas.IsClipRect || Canvas.DeviceClipBounds != screen)
            return;

        // Only the pixels that it covers whole are painted opaque; those at its edges are blended.
        var covered = matrix.MapRect(area);
        OpaqueScreen.Add(new SKRectI(
            (int)MathF.Ceiling(covered.Left - Slack), (int)MathF.Ceiling(covered.Top - Slack),
            (int)MathF.Floor(covered.Right + Slack), (int)MathF.Floor(covered.Bottom + Slack)), screen);
    }

    internal void Begin(SKCanvas canvas) => (Canvas, Alpha) = (canvas, 1);

    /// <summary>Begins a drawing of the whole screen.</summary>
    internal void BeginScreen(SKCanvas canvas)
    {
        Begin(canvas);
        (screen, isOnScreen) = (canvas.DeviceClipBounds, true);
        OpaqueScreen.Clear();
    }

    /// <summary>Runs <paramref name="draw"/> on another canvas, at the present alpha. True if it drew live pixels.</summary>
    public bool DrawInto(SKCanvas canvas, Action<Painter> draw)
    {
        var (outer, outerAlpha, wasLive, wasOnScreen) = (Canvas, Alpha, DrewLivePixels, isOnScreen);
        (Canvas, DrewLivePixels, isOnScreen) = (canvas, false, false);
        try
        {
            draw(this);
            return DrewLivePixels;
        }
        finally
        {
            (Canvas, Alpha, DrewLivePixels, isOnScreen) = (outer, outerAlpha, wasLive | DrewLivePixels, wasOnScreen);
        }
    }

    static void Remember<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, TValue value)
        where TKey : notnull where TValue : IDisposable
    {
        if (cache.Count >= MostCachedShaders)
            Forget(cache);
        cache[key] = value;
    }

    static void Forget<TKey, TValue>(Dictionary<TKey, TValue> cache) where TKey : notnull where TValue : IDisposable
    {
        foreach (var value in cache.Values)
            value.Dispose();
        cache.Clear();
    }

    SKShader Gradient(Brush brush, SKRect area)
    {
        // Coarse ends let a bar that grows a little in each frame share its shaders.
        var (from, to) = brush.IsVertical ? (area.Top, area.Bottom) : (area.Left, area.Right);
        var key = (brush, From: MathF.Floor(from / 8) * 8, To: MathF.Ceiling(to / 8) * 8);
        if (!gradients.TryGetValue(key, out var shader))
        {
            var (start, end) = brush.IsVertical
                ? (new SKPoint(0, key.From), new SKPoint(0, key.To))
                : (new(key.From, 0), new(key.To, 0));
            shader = SKShader.CreateLinearGradient(start, end, [brush.From, brush.To], SKShaderTileMode.Clamp);
            Remember(gradients, key, shader);
        }
        return shader;
    }
}
