namespace TolvSmph;

/// <summary>
/// The four-pointed star of the chart's sparks, copied without filtering from small pictures made ahead for each colour,
/// each half pixel of size and each half pixel of place: a copy costs about two thirds of drawing the outline, and a star
/// lands within a quarter of a pixel of where the outline would. Stars not made yet are drawn as outlines.
/// </summary>
/// <param name="colors">The colours that the stars take, at any alpha.</param>
/// <param name="diameters">The least and the greatest diameter, in units.</param>
sealed class SparkStars(SKColor[] colors, (float Least, float Greatest) diameters) : Sprite
{
    const float Step = 0.5f;
    const int Steps = (int)(1 / Step), Rim = 1;

    // The scale on the screen and the one that the pictures were made for are worked out along other paths.
    const float ScaleSlack = 1e-4f;

    static readonly IconSprite Outline = IconSprite.Of(MaterialIconKind.StarFourPoints);

    readonly Dictionary<(SKColor Color, int Size, int Phase), SKImage> made = [];

    // One canvas and painter draw every picture, each copied out of it: a surface of its own would cost several times more.
    SKSurface? scratch;
    SKPixmap? drawn;
    Painter? maker;
    float madeAt;
    int next;

    public override Vector2 Size => Outline.Size;

    /// <summary>Whether every picture has been made for stars drawn at <paramref name="scale"/> pixels a unit.</summary>
    public bool IsReady(float scale) => scale == madeAt && next >= KeyCount(madeAt);

    /// <summary>Makes up to <paramref name="count"/> of the pictures for stars drawn at <paramref name="scale"/> pixels a unit.</summary>
    public void Make(float scale, int count)
    {
        if (scale != madeAt)
            (madeAt, next) = (Forget(scale), 0);
        var (least, sizes) = Sizes(scale);
        if (next < KeyCount(scale) && scratch is null)
        {
            var most = SideOf(least + sizes - 1);
            scratch = SKSurface.Create(new SKImageInfo(most, most, SKColorType.Bgra8888, SKAlphaType.Premul));
            (drawn, maker) = (scratch.PeekPixels(), new Painter());
        }
        for (var total = KeyCount(scale); count > 0 && next < total; count--, next++)
        {
            var (color, rest) = (colors[next / (sizes * Steps * Steps)].WithAlpha(byte.MaxValue), next % (sizes * Steps * Steps));
            var (size, phase) = (least + rest / (Steps * Steps), rest % (Steps * Steps));
            var star = SKRect.Create(Rim + phase % Steps * Step, Rim + phase / Steps * Step, size * Step, size * Step);
            var canvas = scratch!.Canvas;
            canvas.Clear(SKColors.Transparent);
            maker!.DrawInto(canvas, inner => Outline.Draw(inner, star, color));
            var side = SideOf(size);
            made.TryAdd((color, size, phase), SKImage.FromPixelCopy(
                new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Premul), drawn!.GetPixels(), drawn.RowBytes)!);
        }
    }

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var target = matrix.MapRect(area);
        var size = (int)MathF.Round(target.Width / Step);
        var (left, top) = (target.MidX - size * Step / 2, target.MidY - size * Step / 2);
        var (x, y) = (MathF.Floor(left), MathF.Floor(top));
        var (phaseX, phaseY) = ((int)MathF.Round((left - x) / Step), (int)MathF.Round((top - y) / Step));
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } || MathF.Abs(painter.PixelsPerUnit - madeAt) > madeAt * ScaleSlack
            || !made.TryGetValue((tint.WithAlpha(byte.MaxValue), size, phaseX % Steps + phaseY % Steps * Steps), out var image))
        {
            Outline.Draw(painter, area, tint);
            return;
        }
        canvas.ResetMatrix();
        var (atX, atY) = (x + phaseX / Steps - Rim, y + phaseY / Steps - Rim);
        canvas.DrawImage(image, atX, atY, SKSamplingOptions.Default, painter.Fill(SKColors.White.WithAlpha(tint.Alpha)));
        canvas.SetMatrix(matrix);
    }

    public override void Unload() => (madeAt, next) = (Forget(0), 0);

    static int SideOf(int size) => (int)MathF.Ceiling(size * Step + Step) + 2 * Rim;

    int KeyCount(float scale) => colors.Length * Sizes(scale).Count * Steps * Steps;

    (int Least, int Count) Sizes(float scale)
    {
        var least = (int)MathF.Floor(diameters.Least * scale / Step);
        return (least, (int)MathF.Ceiling(diameters.Greatest * scale / Step) - least + 1);
    }

    float Forget(float scale)
    {
        foreach (var image in made.Values)
            image.Dispose();
        made.Clear();
        drawn?.Dispose();
        maker?.Dispose();
        scratch?.Dispose();
        (scratch, drawn, maker) = (null, null, null);
        return scale;
    }
}
