namespace Grisk;

/// <summary>
/// The pictures into which kept looks are drawn, lent out and given back so that drawing lines anew allocates nothing,
/// and how many may still be drawn in this frame, so that no frame draws many.
/// </summary>
sealed class ColumnStore(int perFrame) : IDisposable
{
    // Those of a size no longer asked for, as after the window has changed, go once this many are spare.
    const int MostSpare = 64;

    readonly List<(SKSurface Surface, SKSizeI Size)> spare = new(MostSpare);
    int left;

    public void Renew() => left = perFrame;

    public bool TryTake()
    {
        if (left <= 0)
            return false;
        left--;
        return true;
    }

    /// <summary>A clear picture of that size.</summary>
    public SKSurface Lend(SKSizeI size)
    {
        var surface = TakeSpare(size)
            ?? SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    public void Return(SKSurface surface, SKSizeI size)
    {
        if (spare.Count >= MostSpare)
        {
            spare[0].Surface.Dispose();
            spare.RemoveAt(0);
        }
        spare.Add((surface, size));
    }

    public void Dispose()
    {
        foreach (var (surface, _) in spare)
            surface.Dispose();
        spare.Clear();
    }

    SKSurface? TakeSpare(SKSizeI size)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Size != size)
                continue;
            var surface = spare[i].Surface;
            spare.RemoveAt(i);
            return surface;
        }
        return null;
    }
}
