using TolvSmph;

namespace Grisk;

/// <summary>
/// The pixels of a few looks of one drawing, drawn at the scale and the fraction of a pixel at which they are shown and
/// copied from then on, so that only where they are cut and how faded they are changes between frames. A copy lands on
/// the very pixels that drawing straight would paint. The looks are kept in columns, drawn a few in each frame as the
/// store allows, so that a line that comes up costs no more than drawing it straight.
/// </summary>
sealed class KeptLooks : IDisposable
{
    const int ColumnWidth = 160;

    // A picture of more pixels than a screen costs more memory than its drawing costs time.
    const long MostPixels = 1920L * 1080;

    readonly ColumnStore store;
    readonly Action<Painter, int> drawLook;
    readonly Action<Painter> drawChosenLook;

    /// <summary>Each look's columns, from the left.</summary>
    readonly List<Column>[] looks;

    /// <summary>The scale, the fraction of a pixel past the origin's whole one, and what the caller drew them for.</summary>
    (float ScaleX, float ScaleY, float FractionX, float FractionY, float Variant) keptAs, lastAsked;

    /// <summary>The space they are drawn in, moved to the origin's whole pixel, and what they cover in it.</summary>
    SKMatrix space;
    SKRectI box;
    bool isKept;
    int chosenLook;

    /// <param name="drawLook">Draws the look of that index in the painter's present space.</param>
    public KeptLooks(int count, ColumnStore store, Action<Painter, int> drawLook)
    {
        (this.store, this.drawLook) = (store, drawLook);
        drawChosenLook = painter => drawLook(painter, chosenLook);
        looks = [.. Enumerable.Range(0, count).Select(_ => new List<Column>())];
    }

    SKSizeI ColumnSize => new(ColumnWidth, box.Height);

    /// <summary>
    /// Whether the looks can be copied at the present space, letting go of those drawn in another. False where they are
    /// to be drawn straight: in a turned space, while the space changes in frame after frame, or on a graphics card, whose
    /// copy of an image would not see its pixels drawn anew, and which draws text fast enough itself.
    /// </summary>
    /// <param name="bounds">What the looks may cover, in the present space.</param>
    /// <param name="variant">A figure of the drawing's own that changes it, as the room it is squeezed into.</param>
    public bool TryKeep(Painter painter, SKRect bounds, float variant)
    {
        var matrix = painter.Canvas.TotalMatrix;
        if (painter.Canvas.Context is not null
            || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1, ScaleX: > 0, ScaleY: > 0 })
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

        // All its pictures are taken at once, so that a line allocates nothing in the frames after it comes up.
        foreach (var columns in looks)
        {
            for (var left = box.Left; left < box.Right; left += ColumnWidth)
                columns.Add(new(store.Lend(ColumnSize), default, IsDrawn: false));
        }
        (keptAs, isKept) = (asked, true);
        return true;
    }

    /// <summary>
    /// Copies a look kept by <see cref="TryKeep"/>, at the painter's alpha, inside <paramref name="clip"/> if any. Columns
    /// not yet drawn are drawn now as the store allows, and straight where it does not.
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
            if (!columns[i].IsDrawn && (painter.Alpha < 1 || store.TryTake()))
                Render(painter, look, i);
            if (columns[i] is not { IsDrawn: true, Picture: var picture, Inked: var inked })
            {
                straight = (straight.Right > straight.Left ? straight.Left : left, right);
                continue;
            }
            DrawStraight(painter, look, matrix, straight);
            straight = default;
            if (inked.IsEmpty)
                continue;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(wholeX + left + inked.Left, wholeY + box.Top + inked.Top, inked.Width, inked.Height));
            canvas.DrawImage(picture.Image, wholeX + left, wholeY + box.Top, SKSamplingOptions.Default, painter.Fill(SKColors.White));
            canvas.Restore();
        }
        DrawStraight(painter, look, matrix, straight);
        canvas.Restore();
    }

    /// <summary>Draws the first column of the look not yet drawn, if the store allows, so that it is ready when needed.</summary>
    public void DrawAhead(Painter painter, int look)
    {
        var columns = looks[look];
        var next = columns.FindIndex(column => !column.IsDrawn);
        if (next >= 0 && store.TryTake())
            Render(painter, look, next);
    }

    /// <summary>Gives back the pixels, as when the drawing leaves the screen.</summary>
    public void Forget()
    {
        foreach (var columns in looks)
        {
            foreach (var column in columns)
                store.Return(column.Picture);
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

    void Render(Painter painter, int look, int column)
    {
        var left = box.Left + column * ColumnWidth;
        var picture = looks[look][column].Picture;
        picture.Canvas.SetMatrix(space with { TransX = space.TransX - left, TransY = space.TransY - box.Top });
        var alpha = painter.Alpha;
        (painter.Alpha, chosenLook) = (1, look);
        painter.DrawInto(picture.Canvas, drawChosenLook);
        painter.Alpha = alpha;

        // Only what holds anything is copied, so that no copy blends rows and columns of clear pixels.
        looks[look][column] = new(picture, InkOf(picture, Math.Min(ColumnWidth, box.Right - left)), IsDrawn: true);
    }

    /// <summary>The smallest rectangle of the first <paramref name="width"/> columns outside which every pixel is clear.</summary>
    static SKRectI InkOf(PixelSheet sheet, int width)
    {
        var rows = sheet.Pixels;
        var (left, top, right, bottom) = (width, sheet.Height, 0, 0);
        for (var y = 0; y < sheet.Height; y++)
        {
            var row = rows.Slice(y * sheet.Width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    /// <param name="Inked">Where its pixels hold anything; empty where none do.</param>
    readonly record struct Column(PixelSheet Picture, SKRectI Inked, bool IsDrawn);
}
