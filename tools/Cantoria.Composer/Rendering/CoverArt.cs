using SkiaSharp;
using Svg.Skia;

namespace Cantoria.Composer;

/// <summary>Renders the drawing that lies beside the scores as a song's cover.</summary>
static class CoverArt
{
    const int JpegQuality = 92;

    public static void Save(string songName, string path)
    {
        using var drawing = SKSvg.CreateFromFile(Path.Combine(AppContext.BaseDirectory, "Scores", "Covers", songName + ".svg"));
        drawing.Save(path, SKColors.Black, SKEncodedImageFormat.Jpeg, JpegQuality);
    }
}
