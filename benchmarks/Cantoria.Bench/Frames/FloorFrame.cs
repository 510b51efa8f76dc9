/*
 * Draws the fixed reference frame that FrameMeter times right after each of the app's frames. The
 * constructor and the field initialisers prepare the surface, background, text blobs and paints
 * once, so that Draw spends its time on drawing and not on preparing text. The frame counter
 * carries over from one Draw to the next and moves the bars. Draw must not be called after
 * Dispose, which releases what it draws with.
 */
using SkiaSharp;

namespace Cantoria.Bench;

/// <summary>
/// The least that a karaoke frame draws, with SkiaSharp alone: the stage's picture, two outlined lines of lyrics,
/// forty rounded bars and some short texts. It is what the app's frames are measured against.
/// </summary>
sealed class FloorFrame : IDisposable
{
    const int Width = 1280, Height = 720, Bars = 40, Texts = 36;
    const float LyricsSize = 62, LyricsOutline = 7, TextSize = 18;

    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
    readonly SKImage stage = StagePicture();
    readonly SKTypeface typeface =
        SKFontManager.Default.MatchFamily("BIZ UDPGothic", SKFontStyle.Bold) ?? SKTypeface.Default;
    readonly SKTextBlob[] lyrics, texts;
    /// <summary>
    /// A stroke is centred on the glyph's edge, so a width of 14 leaves 7 showing outside once the
    /// white fill covers the inner half.
    /// </summary>
    readonly SKPaint outline = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 * LyricsOutline,
        StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0x12, 0x0F, 0x24) };
    readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    readonly SKPaint bar = new() { IsAntialias = true };
    int frame;

    public FloorFrame()
    {
        // The blobs keep what they need of the fonts, which can go when the constructor ends.
        using var big = new SKFont(typeface, LyricsSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var small = new SKFont(typeface, TextSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        lyrics = [SKTextBlob.Create("春風そよふく 空を見れば", big)!, SKTextBlob.Create("夕月かかりて におい淡し", big)!];
        texts = [.. Enumerable.Range(0, Texts).Select(index => SKTextBlob.Create($"{index + 1}位 {99.9 - index:0.000}", small)!)];
    }

    public void Draw()
    {
        var canvas = screen.Canvas;
        canvas.DrawImage(stage, 0, 0, SKSamplingOptions.Default, null);

        // The bars move as a staff's do, so that nothing is the same as in the frame before.
        var shift = frame++ % 120 * 2;
        for (var index = 0; index < Bars; index++)
        {
            // Every third bar is opaque; the rest have an alpha of 0xC0 and so must be blended
            // with the picture below.
            bar.Color = index % 3 == 0 ? new SKColor(0x3D, 0xDC, 0xFF) : new SKColor(0xFF, 0xFF, 0xFF, 0xC0);
            // The shift runs 0, 2 and so on to 238, then starts over after 120 frames. The
            // remainder keeps left between 60 and 1159, so a bar 80 wide ends at 1239 at most,
            // inside the 1280 pixels.
            var left = 60 + (index * 97 + shift) % 1100;
            canvas.DrawRoundRect(SKRect.Create(left, 80 + index % 8 * 22, 80, 14), 7, 7, bar);
        }
        // Two columns of eighteen rows: the last text, index 35, lands at x 1130 and y 686, above
        // the bottom edge at 720.
        for (var index = 0; index < Texts; index++)
            canvas.DrawText(texts[index], 990 + index % 2 * 140, 40 + index / 2 * 38, fill);
        for (var line = 0; line < lyrics.Length; line++)
        {
            var (x, y) = (80 + line * 180f, 410 + line * 90f);
            canvas.DrawText(lyrics[line], x, y, outline);
            canvas.DrawText(lyrics[line], x, y, fill);
        }
        canvas.Flush();
    }

    public void Dispose()
    {
        foreach (var blob in lyrics.Concat(texts))
            blob.Dispose();
        foreach (var paint in new[] { outline, fill, bar })
            paint.Dispose();
        stage.Dispose();
        screen.Dispose();
        typeface.Dispose();
    }

    /// <summary>An opaque picture of the screen's size, as a decoded photograph or a rasterised stage is.</summary>
    static SKImage StagePicture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var ground = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [new SKColor(0x1D, 0x17, 0x42), new SKColor(0x12, 0x0F, 0x24)], SKShaderTileMode.Clamp);
        // The glow is centred on the bottom edge and fades to nothing 640 pixels out, so the
        // ground still shows through the second rectangle.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height), Width / 2f,
            [new SKColor(0x8B, 0x5C, 0xF6, 0x60), SKColors.Transparent], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = ground };
        surface.Canvas.DrawRect(0, 0, Width, Height, paint);
        paint.Shader = glow;
        surface.Canvas.DrawRect(0, 0, Width, Height, paint);
        // The snapshot outlives its surface, which is disposed on return.
        return surface.Snapshot();
    }
}
