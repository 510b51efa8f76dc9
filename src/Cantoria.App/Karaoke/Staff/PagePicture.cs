namespace TolvSmph;

/// <summary>
/// The bars of a page that stand still, as pixels on the screen's grid, copied through the page's soft edge. The edge
/// moves in every frame of a page turn while the bars stay, so the pixels are drawn once and only the copy follows it.
/// </summary>
public sealed class PagePicture : IDisposable
{
    // Space around the page for halos, and for the few notes that lie above or below it.
    const float Margin = 48;
    const int MostRamps = 4;

    readonly StaffMaterial material;
    readonly SceneObject owner;
    readonly Action<Painter> drawBars;
    readonly SKPaint copy = new(), masked = new() { BlendMode = SKBlendMode.DstIn };
    readonly List<SKRectI> runs = new(100);
    readonly List<(bool IsRising, int Width, SKShader Shader)> ramps = new(MostRamps);
    IReadOnlyList<NoteBar> bars = [];
    // The picture reads the pixels in place, so that drawing more bars onto them costs no copy of the whole.
    SKBitmap? pixels;
    SKCanvas? pixelCanvas;
    SKImage? image;
    SKRectI box;
    SKMatrix drawnAt;
    float drawnAlpha, drawnStretch;
    int drawnCount, drawingFrom, drawingTo;
    bool isStale = true;

    /// <param name="owner">The object whose children the bars are, in whose space the picture is drawn.</param>
    public PagePicture(StaffMaterial material, SceneObject owner)
    {
        (this.material, this.owner) = (material, owner);
        drawBars = DrawBars;
    }

    /// <summary>The bars are others than before, or fewer.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>Shows the first <paramref name="count"/> of <paramref name="bars"/>, drawing those it lacks.</summary>
    public void Draw(Painter painter, IReadOnlyList<NoteBar> bars, int count)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (isStale || count < drawnCount || matrix != drawnAt || painter.Alpha != drawnAlpha || material.Stretch != drawnStretch)
            Begin(matrix, painter.Alpha);
        if (pixelCanvas is null || count == 0)
            return;
        if (count > drawnCount)
        {
            (this.bars, drawingFrom, drawingTo) = (bars, drawnCount, count);
            var into = pixelCanvas;
            into.SetMatrix(matrix with { TransX = matrix.TransX - box.Left, TransY = matrix.TransY - box.Top });
            painter.DrawInto(into, drawBars);
            drawnCount = count;
            FindRuns(matrix);
        }

        canvas.Save();
        canvas.ResetMatrix();
        CopyThroughEdge(canvas, matrix);
        canvas.Restore();
    }

    public void Dispose()
    {
        Forget();
        copy.Dispose();
        masked.Dispose();
        foreach (var ramp in ramps)
            Forget(ramp);
    }

    void Forget()
    {
        image?.Dispose();
        pixelCanvas?.Dispose();
        pixels?.Dispose();
        (image, pixelCanvas, pixels) = (null, null, null);
    }

    static void Forget((bool, int, SKShader Shader) ramp) => ramp.Shader.Dispose();

    void Begin(SKMatrix matrix, float alpha)
    {
        (isStale, drawnCount, drawnAt, drawnAlpha, drawnStretch) = (false, 0, matrix, alpha, material.Stretch);
        runs.Clear();
        var onScreen = matrix.MapRect(SKRect.Inflate(new SKRect(0, 0, owner.Width, owner.Height), Margin, Margin));
        box = SKRectI.Round(SKRect.Inflate(onScreen, 1, 1));
        if (box.Width <= 0 || box.Height <= 0)
        {
            Forget();
            return;
        }
        if (pixels is null || pixels.Width != box.Width || pixels.Height != box.Height)
        {
            Forget();
            pixels = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            pixelCanvas = new SKCanvas(pixels);
            image = SKImage.FromPixels(pixels.PeekPixels());
        }
        pixelCanvas!.Clear(SKColors.Transparent);
    }

    // A bar that would reach outside the picture is left to draw itself.
    void DrawBars(Painter painter)
    {
        var canvas = painter.Canvas;
        var fromOwner = owner.ToScreen.Invert();
        for (var i = drawingFrom; i < drawingTo; i++)
        {
            var bar = bars[i];
            var toOwner = fromOwner.PreConcat(bar.ToScreen);
            bar.IsPictured = box.Contains(SKRectI.Ceiling(drawnAt.PreConcat(toOwner).MapRect(bar.Reach), outwards: true));
            if (!bar.IsPictured)
                continue;
            canvas.Save();
            canvas.Concat(toOwner);
            bar.DrawWhole(painter);
            canvas.Restore();
        }
    }

    /// <summary>Strips of the screen, side by side, outside which the picture holds nothing.</summary>
    void FindRuns(SKMatrix matrix)
    {
        runs.Clear();
        var fromOwner = owner.ToScreen.Invert();
        for (var i = 0; i < drawnCount; i++)
        {
            if (!bars[i].IsPictured)
                continue;
            var reach = SKRectI.Ceiling(matrix.PreConcat(fromOwner.PreConcat(bars[i].ToScreen)).MapRect(bars[i].Reach), outwards: true);
            if (runs.Count > 0 && reach.Left < runs[^1].Right)
                runs[^1] = SKRectI.Union(runs[^1], reach);
            else
                runs.Add(reach);
        }
    }

    void CopyThroughEdge(SKCanvas canvas, SKMatrix matrix)
    {
        var (edge, range) = (material.Edge, material.GradationRange);
        foreach (var run in runs)
        {
            if (range <= 0)
            {
                // A sharp edge stands beyond the page: each bar shows whole or not at all.
                if (material.AlphaAt((ToOwnerX(run.Left) + ToOwnerX(run.Right)) / 2) > 0)
                    Copy(canvas, run);
                continue;
            }

            var (from, to) = material.IsFadingIn ? (edge - range, edge) : (edge, edge + range);
            var (rampLeft, rampRight) = (ToScreenX(from), ToScreenX(to));
            var (bandLeft, bandRight) = ((int)MathF.Floor(rampLeft), (int)MathF.Ceiling(rampRight));
            var (whole, band) = material.IsFadingIn
                ? (run with { Right = Math.Min(run.Right, bandLeft) }, run with { Left = Math.Max(run.Left, bandLeft), Right = Math.Min(run.Right, bandRight) })
                : (run with { Left = Math.Max(run.Left, bandRight) }, run with { Left = Math.Max(run.Left, bandLeft), Right = Math.Min(run.Right, bandRight) });
            if (whole.Width > 0)
                Copy(canvas, whole);
            if (band.Width > 0)
                CopyFaded(canvas, band, bandLeft, rampRight - rampLeft, isRising: !material.IsFadingIn);
        }

        float ToScreenX(float x) => Math.Clamp(matrix.ScaleX * x + matrix.TransX, -1e6f, 1e6f);

        float ToOwnerX(int x) => (x - matrix.TransX) / matrix.ScaleX;
    }

    void Copy(SKCanvas canvas, SKRectI part)
    {
        canvas.Save();
        canvas.ClipRect(part);
        canvas.DrawImage(image!, box.Left, box.Top, SKSamplingOptions.Default, copy);
        canvas.Restore();
    }

    /// <summary>
    /// Copies a part, and wipes it with a ramp that begins at a whole pixel, so that one ramp serves a whole page turn.
    /// The layer holds only the part, a small one where there are bars in the edge.
    /// </summary>
    void CopyFaded(SKCanvas canvas, SKRectI part, int rampLeft, float rampWidth, bool isRising)
    {
        masked.Shader = Ramp(isRising, (int)MathF.Round(rampWidth));
        canvas.SaveLayer(part, null);
        canvas.DrawImage(image!, box.Left, box.Top, SKSamplingOptions.Default, copy);
        canvas.Translate(rampLeft, 0);
        canvas.DrawRect(part.Left - rampLeft, part.Top, part.Width, part.Height, masked);
        canvas.Restore();
    }

    SKShader Ramp(bool isRising, int width)
    {
        foreach (var ramp in ramps)
        {
            if (ramp.IsRising == isRising && ramp.Width == width)
                return ramp.Shader;
        }
        if (ramps.Count == MostRamps)
        {
            Forget(ramps[0]);
            ramps.RemoveAt(0);
        }
        SKColor[] colors = isRising ? [SKColors.Transparent, SKColors.Black] : [SKColors.Black, SKColors.Transparent];
        var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Math.Max(width, 1), 0), colors, SKShaderTileMode.Clamp);
        ramps.Add((isRising, width, shader));
        return shader;
    }
}
