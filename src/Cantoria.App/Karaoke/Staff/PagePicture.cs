using System.Runtime.Intrinsics;

namespace TolvSmph;

/// <summary>
/// The bars of a page that stand still, as pixels on the screen's grid, copied through the page's soft edge. The edge
/// moves in every frame of a page turn while the bars stay, so the pixels are drawn once and only the copy follows it.
/// </summary>
public sealed class PagePicture : IDisposable
{
    // Space around the page for halos, and for the few notes that lie above or below it.
    const float Margin = 48;

    readonly StaffMaterial material;
    readonly SceneObject owner;
    readonly Action<Painter> drawBars;
    readonly SKPaint copy = new();
    readonly List<SKRectI> runs = new(100);
    IReadOnlyList<NoteBar> bars = [];

    /// <summary>The share of each column of the picture that shows, in 256ths, for the band that the edge covers.</summary>
    uint[] shares = [];

    /// <summary>The bars, and a copy of those in the edge as it wipes them.</summary>
    PixelSheet? drawn, faded;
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

    /// <summary>
    /// Shows the first <paramref name="count"/> of <paramref name="bars"/>, drawing those it lacks, at most
    /// <paramref name="mostNew"/> of them in this frame: those left out draw themselves.
    /// </summary>
    public void Draw(Painter painter, IReadOnlyList<NoteBar> bars, int count, int mostNew = int.MaxValue)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var isSame = matrix == drawnAt && painter.Alpha == drawnAlpha && material.Stretch == drawnStretch;
        if (isStale || !isSame || count < drawnCount)
            Begin(matrix, painter.Alpha);
        if (drawn is null || count == 0)
            return;
        if (count - drawnCount > mostNew)
            count = drawnCount + mostNew;
        if (count > drawnCount)
        {
            (this.bars, drawingFrom, drawingTo) = (bars, drawnCount, count);
            var into = drawn.Canvas;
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
    }

    void Forget()
    {
        drawn?.Dispose();
        faded?.Dispose();
        (drawn, faded) = (null, null);
    }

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
        if (drawn is null || drawn.Width != box.Width || drawn.Height != box.Height)
        {
            Forget();
            (drawn, faded) = (new PixelSheet(box.Width, box.Height), new PixelSheet(box.Width, box.Height));
            shares = new uint[box.Width];
        }
        drawn.Canvas.Clear(SKColors.Transparent);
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

    /// <summary>Rectangles of the screen that do not overlap, outside which the picture holds nothing.</summary>
    void FindRuns(SKMatrix matrix)
    {
        runs.Clear();
        var fromOwner = owner.ToScreen.Invert();
        for (var i = 0; i < drawnCount; i++)
        {
            if (!bars[i].IsPictured)
                continue;
            var toScreen = matrix.PreConcat(fromOwner.PreConcat(bars[i].ToScreen));
            var reach = SKRectI.Ceiling(toScreen.MapRect(bars[i].Reach), outwards: true);

            // Parts that overlap would be copied twice, so they join into one.
            for (var j = runs.Count - 1; j >= 0; j--)
            {
                if (!runs[j].IntersectsWith(reach))
                    continue;
                reach = SKRectI.Union(reach, runs[j]);
                runs.RemoveAt(j);
                j = runs.Count;
            }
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
                    Copy(canvas, run, drawn!);
                continue;
            }

            var (from, to) = material.IsFadingIn ? (edge - range, edge) : (edge, edge + range);
            var (rampLeft, rampRight) = (ToScreenX(from), ToScreenX(to));
            var bandLeft = Math.Max((int)MathF.Floor(rampLeft), box.Left);
            var bandRight = Math.Min((int)MathF.Ceiling(rampRight), box.Right);
            var band = run with { Left = Math.Max(run.Left, bandLeft), Right = Math.Min(run.Right, bandRight) };
            var whole = material.IsFadingIn
                ? run with { Right = Math.Min(run.Right, bandLeft) }
                : run with { Left = Math.Max(run.Left, bandRight) };
            if (whole.Width > 0)
                Copy(canvas, whole, drawn!);
            if (band.Width > 0)
                CopyFaded(canvas, band, rampLeft, rampRight - rampLeft, isRising: !material.IsFadingIn);
        }

        float ToScreenX(float x) => Math.Clamp(matrix.ScaleX * x + matrix.TransX, -1e6f, 1e6f);

        float ToOwnerX(int x) => (x - matrix.TransX) / matrix.ScaleX;
    }

    void Copy(SKCanvas canvas, SKRectI part, PixelSheet sheet)
    {
        canvas.Save();
        canvas.ClipRect(part);
        canvas.DrawImage(sheet.Image, box.Left, box.Top, SKSamplingOptions.Default, copy);
        canvas.Restore();
    }

    /// <summary>
    /// Copies a part through the edge, whose share rises or falls across the ramp's width from its left end, as a
    /// gradient does at the centres of the pixels. The part is faded on a sheet of its own by multiplying its pixels:
    /// Skia's gradients and layers cost several times as much for the same picture.
    /// </summary>
    void CopyFaded(SKCanvas canvas, SKRectI part, float rampLeft, float rampWidth, bool isRising)
    {
        var (left, top, width) = (part.Left - box.Left, part.Top - box.Top, part.Width);
        for (var x = 0; x < width; x++)
        {
            var share = Math.Clamp((part.Left + x + 0.5f - rampLeft) / rampWidth, 0, 1);
            shares[x] = (uint)MathF.Round((isRising ? share : 1 - share) * 256);
        }

        Span<uint> from = drawn!.Pixels, to = faded!.Pixels;
        for (var y = top; y < top + part.Height; y++)
            Scale(from.Slice(y * box.Width + left, width), to.Slice(y * box.Width + left, width), shares.AsSpan(0, width));
        Copy(canvas, part, faded);
    }

    /// <summary>
    /// Each pixel of a row times the share of its column, as <see cref="Scaled"/> does, eight at once where the machine
    /// can: the edge that wipes a page in is two fifths of the staff wide, and goes through it in every frame of the wipe.
    /// </summary>
    static void Scale(ReadOnlySpan<uint> source, Span<uint> target, ReadOnlySpan<uint> shares)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var (low, high) = (Vector256.Create(0x00FF00FFu), Vector256.Create(0xFF00FF00u));
            for (; x <= source.Length - Vector256<uint>.Count; x += Vector256<uint>.Count)
            {
                var (pixel, share) = (Vector256.Create(source[x..]), Vector256.Create(shares[x..]));
                var blueRed = Vector256.ShiftRightLogical((pixel & low) * share, 8) & low;
                var alphaGreen = (Vector256.ShiftRightLogical(pixel, 8) & low) * share & high;
                (blueRed | alphaGreen).CopyTo(target[x..]);
            }
        }
        for (; x < source.Length; x++)
            target[x] = Scaled(source[x], shares[x]);
    }

    /// <summary>All four channels of a premultiplied pixel times <paramref name="share"/>/256, two at a time.</summary>
    static uint Scaled(uint pixel, uint share)
    {
        var (blueRed, alphaGreen) = (pixel & 0x00FF00FFu, (pixel >> 8) & 0x00FF00FFu);
        return ((blueRed * share >> 8) & 0x00FF00FFu) | ((alphaGreen * share) & 0xFF00FF00u);
    }
}
