using TolvSmph;

namespace Grisk;

/// <summary>
/// The pictures into which kept looks are drawn, lent out and given back so that drawing lines anew allocates nothing,
/// and how many may still be drawn in this frame, so that no frame draws many.
/// </summary>
sealed class ColumnStore(int perFrame) : IDisposable
{
    // Those of a size no longer asked for, as after the window has changed, go once this many are spare.
    const int MostSpare = 64;

    readonly List<PixelSheet> spare = new(MostSpare);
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
    public PixelSheet Lend(SKSizeI size)
    {
        var picture = TakeSpare(size) ?? new PixelSheet(size.Width, size.Height);
        picture.Canvas.Clear(SKColors.Transparent);
        return picture;
    }

    public void Return(PixelSheet picture)
    {
        if (spare.Count >= MostSpare)
        {
            spare[0].Dispose();
            spare.RemoveAt(0);
        }
        spare.Add(picture);
    }

    public void Dispose()
    {
        foreach (var picture in spare)
            picture.Dispose();
        spare.Clear();
    }

    PixelSheet? TakeSpare(SKSizeI size)
    {
        for (var i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].Size != size)
                continue;
            var picture = spare[i];
            spare.RemoveAt(i);
            return picture;
        }
        return null;
    }
}
