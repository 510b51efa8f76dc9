namespace TolvSmph;

/// <summary>
/// The picture of a mark that has come to rest, drawn once where it stands on the screen and copied after, at the
/// alpha of the moment, so that an edge that sweeps over it costs no drawing.
/// </summary>
/// <param name="draw">Draws the mark about the origin, at full alpha.</param>
public sealed class RestingPicture(Action<Painter> draw) : IDisposable
{
    readonly SKPaint copy = new();
    PixelSheet? sheet;
    SKMatrix drawnAt;
    SKPointI drawnTo;
    bool isStale = true;

    /// <summary>The mark looks otherwise than when it was drawn.</summary>
    public void Invalidate() => isStale = true;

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
        // A sheet is kept for the next use of the mark, which is mostly of the same size.
        if (sheet is null || sheet.Width < box.Width || sheet.Height < box.Height)
        {
            sheet?.Dispose();
            sheet = new PixelSheet(Math.Max(box.Width, 1), Math.Max(box.Height, 1));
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
