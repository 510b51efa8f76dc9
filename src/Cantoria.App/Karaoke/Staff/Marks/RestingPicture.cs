namespace TolvSmph;

/// <summary>
/// The picture of a mark that has come to rest, drawn once where it stands on the screen and copied after, at the
/// alpha of the moment, so that an edge that sweeps over it costs no drawing.
/// </summary>
/// <param name="draw">Draws the mark about the origin, at full alpha.</param>
public sealed class RestingPicture(Action<Painter> draw) : IDisposable
{
    // The pools that hold the marks use each in turn, so a sheet of each mark's own would be made for every sign of a
    // song: sheets go back here as their marks are put away, for the next mark that comes to rest on this thread.
    [ThreadStatic]
    static Stack<PixelSheet>? spare;

    readonly SKPaint copy = new();
    PixelSheet? sheet;
    SKMatrix drawnAt;
    SKPointI drawnTo;
    bool isStale = true;

    /// <summary>The mark looks otherwise than when it was drawn.</summary>
    public void Invalidate() => isStale = true;

    /// <summary>The mark is put away: its pixels serve the next that comes to rest.</summary>
    public void Release()
    {
        if (sheet is not null)
            (spare ??= new()).Push(sheet);
        (sheet, isStale) = (null, true);
    }

    /// <param name="reach">What the mark may cover, about the origin.</param>
    public void Draw(Painter painter, SKRect reach)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        if (isStale || matrix != drawnAt)
            Render(painter, matrix, SKRectI.Ceiling(matrix.MapRect(reach), outwards: true));

        copy.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(painter.Alpha, 0, 1) * byte.MaxValue));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(sheet!.Image, drawnTo.X, drawnTo.Y, SKSamplingOptions.Default, copy);
        canvas.Restore();
    }

    public void Dispose()
    {
        sheet?.Dispose();
        copy.Dispose();
    }

    void Render(Painter painter, SKMatrix matrix, SKRectI box)
    {
        // Marks of one size straddle one pixel more or less, which the slack of a new sheet allows for.
        if (sheet is null && spare?.TryPop(out var kept) == true)
            sheet = kept;
        if (sheet is null || sheet.Width < box.Width || sheet.Height < box.Height)
        {
            sheet?.Dispose();
            sheet = new PixelSheet(box.Width + 1, box.Height + 1);
        }
        var into = sheet.Canvas;
        into.Clear(SKColors.Transparent);
        into.SetMatrix(matrix with { TransX = matrix.TransX - box.Left, TransY = matrix.TransY - box.Top });
        var alpha = painter.Alpha;
        painter.Alpha = 1;
        painter.DrawInto(into, draw);
        painter.Alpha = alpha;
        (drawnAt, drawnTo, isStale) = (matrix, new SKPointI(box.Left, box.Top), false);
    }
}
