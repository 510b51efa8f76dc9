namespace Cantoria.Engine;

/// <summary>
/// A drawing of <paramref name="size"/> units. It is rasterised once for each size it is shown at, so it may be as
/// costly as it likes: blurs, glows, many paths.
/// </summary>
public sealed class VectorSprite(Vector2 size, Action<Painter> draw) : Sprite
{
    const int MostSizes = 3, LargestSide = 4096;

    readonly List<Raster> rasters = [];

    public override Vector2 Size => size;

    public override void Draw(Painter painter, SKRect area, SKColor tint)
    {
        var pixels = new Vector2(area.Width, area.Height) * painter.PixelsPerUnit;
        if (pixels.X < 0.5f || pixels.Y < 0.5f)
            return;
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LargestSide));
        lock (rasters)
            Texture.Blit(painter, RasterFor((int)pixels.X, (int)pixels.Y), area, tint);
    }

    /// <summary>
    /// Rasterises it for a size in pixels before it is first shown there, on any thread, so that a picture that arrives
    /// while a screen is busy costs that screen only a copy.
    /// </summary>
    public void Prepare(int width, int height)
    {
        lock (rasters)
            RasterFor(Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
    }

    public override void Unload()
    {
        lock (rasters)
        {
            rasters.ForEach(raster => raster.Dispose());
            rasters.Clear();
        }
    }

    Raster RasterFor(int width, int height)
    {
        // While a picture swells or shrinks, a raster of nearly the right size will do.
        Raster? near = null;
        foreach (var raster in rasters)
        {
            if (raster.Width == width && raster.Height == height)
                return raster;
            if (IsNear(raster.Width, width) && IsNear(raster.Height, height))
                near = raster;
        }
        if (near is not null && width * height < 512 * 512)
            return near;

        if (rasters.Count == MostSizes)
        {
            rasters[0].Dispose();
            rasters.RemoveAt(0);
        }
        rasters.Add(Rasterise(width, height));
        return rasters[^1];

        static bool IsNear(int have, int want) => have >= want * 0.9f && have <= want * 1.6f;
    }

    Raster Rasterise(int width, int height) => Raster.Of(Painter.Render(width, height, painter =>
    {
        painter.Canvas.Scale(width / size.X, height / size.Y);
        draw(painter);
    }));
}
