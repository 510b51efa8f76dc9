namespace Grisk;

/// <summary>
/// A picture that is drawn into and copied to the screen again and again. Its image reads the surface's own pixels, since
/// drawing a surface straight copies all of them in each frame.
/// </summary>
sealed class ColumnPicture : IDisposable
{
    public ColumnPicture(SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        (Size, Surface) = (size, SKSurface.Create(info));
        Surface.PeekPixels(Pixels);
        Image = SKImage.FromPixels(info, Pixels.GetPixels(), Pixels.RowBytes);
    }

    public SKSizeI Size { get; }

    public SKSurface Surface { get; }

    public SKImage Image { get; }

    public SKPixmap Pixels { get; } = new();

    public void Dispose()
    {
        Image.Dispose();
        Pixels.Dispose();
        Surface.Dispose();
    }
}
