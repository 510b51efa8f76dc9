namespace Grisk;

/// <summary>
/// The pixels of a few looks of one drawing, drawn at the scale and the fraction of a pixel at which they are shown and
/// copied from then on, so that only where they are cut and how faded they are changes between frames. A copy lands on
/// the very pixels that drawing straight would paint. The looks are kept in columns, drawn a few in each frame as the
/// budget allows, so that a line that comes up costs no more than drawing it straight.
/// </summary>
/// <param name="drawLook">Draws the look of that index in the painter's present space.</param>
sealed class KeptLooks(int count, DrawingBudget budget, Action<Painter, int> drawLook) : IDisposable
{
    const int ColumnWidth = 160;

    // A picture of more pixels than a screen costs more memory than its drawing costs time.
    const long MostPixels = 1920L * 1080;

    /// <summary>Each look's columns, from the left.</summary>
    readonly List<Column>[] looks = [.. Enumerable.Range(0, count).Select(_ => new List<Column>())];

    /// <summary>The scale, the fraction of a pixel past the origin's whole one, and what the caller drew them for.</summary>
    (float ScaleX, float ScaleY, float FractionX, float FractionY, float Variant) keptAs, lastAsked;

    /// <summary>The space they are drawn in, moved to the origin's whole pixel, and what they cover in it.</summary>
    SKMatrix space;
    SKRectI box;
    bool isKept;

    /// <summary>
    /// Whether the looks can be copied at the present space, letting go of those drawn in another. False where they are
    /// to be drawn straight: in a turned space, or while the space changes in frame after frame.
    /// </summary>
    /// <param name="bounds">What the looks may cover, in the present space.</param>
    /// <param name="variant">A figure of the drawing's own that changes it, as the room it is squeezed into.</param>
    public bool TryKeep(Painter painter, SKRect bounds, float variant)
    {
        var matrix = painter.Canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
            return false;
        var (wholeX, wholeY) = (MathF.Floor(matrix.TransX), MathF.Floor(matrix.TransY));
        var asked = (matrix.ScaleX, matrix.ScaleY, matrix.TransX - wholeX, matrix.TransY - wholeY, variant);
        var wasAsked = lastAsked;
        lastAsked = asked;
        if (isKept && asked == keptAs)
            return true;

        // A space that moves in every frame, as in a slide, would have them drawn anew in each.
        if (isKept && asked != wasAsked)
            return false;
        Forget();
        space = matrix with { TransX = matrix.TransX - wholeX, TransY = matrix.TransY - wholeY };
        var onScreen = space.MapRect(bounds);
        box = new SKRectI(
            (int)MathF.Floor(onScreen.Left), (int)MathF.Floor(onScreen.Top),
            (int)MathF.Ceiling(onScreen.Right), (int)MathF.Ceiling(onScreen.Bottom));
        if (box.Width <= 0 || box.Height <= 0 || (long)box.Width * box.Height > MostPixels)
            return false;
        foreach (var columns in looks)
            columns.AddRange(Enumerable.Repeat(default(Column), (box.Width + ColumnWidth - 1) / ColumnWidth));
        (keptAs, isKept) = (asked, true);
        return true;
    }

    /// <summary>
    /// Copies a look kept by <see cref="TryKeep"/>, at the painter's alpha, inside <paramref name="clip"/> if any. Columns
    /// not yet drawn are drawn now as the budget allows, and straight where it does not.
    /// </summary>
    /// <param name="clip">In the present space. The canvas rounds its edges to whole pixels, as in drawing straight.</param>
    public void Copy(Painter painter, int look, SKRect? clip = null)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var (wholeX, wholeY) = ((int)MathF.Floor(matrix.TransX), (int)MathF.Floor(matrix.TransY));
        canvas.Save();
        if (clip is { } within)
            canvas.ClipRect(within);
        var (clipLeft, clipRight) = (canvas.DeviceClipBounds.Left - wholeX, canvas.DeviceClipBounds.Right - wholeX);
        canvas.ResetMatrix();
        var columns = looks[look];
        var straight = (Left: 0, Right: 0);
        for (var i = 0; i < columns.Count; i++)
        {
            var (left, right) = (box.Left + i * ColumnWidth, Math.Min(box.Left + (i + 1) * ColumnWidth, box.Right));
            if (right <= clipLeft || left >= clipRight)
                continue;

            // A faded look is the copy's alpha, which drawing straight would not match beside the copied columns.
            if (!columns[i].IsDrawn && (painter.Alpha < 1 || budget.TryTake()))
                Render(look, i);
            if (!columns[i].IsDrawn)
            {
                straight = (straight.Right > straight.Left ? straight.Left : left, right);
                continue;
            }
            DrawStraight(painter, look, matrix, straight);
            straight = default;
            if (columns[i].Image is { } image)
                canvas.DrawImage(image, wholeX + columns[i].Corner.X, wholeY + columns[i].Corner.Y, SKSamplingOptions.Default, painter.Fill(SKColors.White));
        }
        DrawStraight(painter, look, matrix, straight);
        canvas.Restore();
    }

    /// <summary>Draws the first column of the look not yet drawn, if the budget allows, so that it is ready when needed.</summary>
    public void DrawAhead(int look)
    {
        var columns = looks[look];
        for (var i = 0; isKept && i < columns.Count; i++)
        {
            if (columns[i].IsDrawn)
                continue;
            if (budget.TryTake())
                Render(look, i);
            return;
        }
    }

    /// <summary>Lets go of the pixels, as when the drawing leaves the screen.</summary>
    public void Forget()
    {
        foreach (var columns in looks)
        {
            foreach (var column in columns)
                column.Image?.Dispose();
            columns.Clear();
        }
        isKept = false;
    }

    public void Dispose() => Forget();

    /// <summary>Draws the columns between <paramref name="range"/>'s ends, from the origin's whole pixel, as they are.</summary>
    void DrawStraight(Painter painter, int look, SKMatrix matrix, (int Left, int Right) range)
    {
        if (range.Right <= range.Left)
            return;
        var canvas = painter.Canvas;
        var (wholeX, wholeY) = (MathF.Floor(matrix.TransX), MathF.Floor(matrix.TransY));
        canvas.Save();
        canvas.ClipRect(new SKRect(wholeX + range.Left, wholeY + box.Top, wholeX + range.Right, wholeY + box.Bottom));
        canvas.SetMatrix(matrix);
        drawLook(painter, look);
        canvas.Restore();
    }

    void Render(int look, int column)
    {
        var left = box.Left + column * ColumnWidth;
        var width = Math.Min(ColumnWidth, box.Right - left);
        using var whole = Painter.Render(width, box.Height, into =>
        {
            into.Canvas.SetMatrix(space with { TransX = space.TransX - left, TransY = space.TransY - box.Top });
            drawLook(into, look);
        });

        // Only what holds anything is kept, so that no copy blends rows and columns of clear pixels.
        var inked = InkOf(whole);
        looks[look][column] = new(inked.IsEmpty ? null : whole.Subset(inked), new(left + inked.Left, box.Top + inked.Top), true);
    }

    /// <param name="Corner">Where its top left corner lies from the origin's whole pixel.</param>
    readonly record struct Column(SKImage? Image, SKPointI Corner, bool IsDrawn);

    /// <summary>The smallest rectangle outside which every pixel is clear.</summary>
    static SKRectI InkOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var rows = pixels.GetPixelSpan<uint>();
        var stride = pixels.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (image.Width, image.Height, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = rows.Slice(y * stride, image.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }
}
