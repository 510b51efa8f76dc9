/*
 * Checks that a vector sprite shown on the stage matches its drawing exactly, and that work done
 * ahead on another thread is reused. The first test draws each picture twice, through the stage
 * and directly through a painter, and compares the bytes of both screens. The second counts how
 * often the drawing callback runs.
 */
using SkiaSharp;

namespace Cantoria.Engine.Tests;

public sealed class SpriteTests : StageTest
{
    const int Width = 400, Height = 300;

    // A frame with an empty middle is drawn in its parts, an opaque picture is copied, and a backdrop opaque but for its
    // edges is copied in its middle and blended at its rims: none may change a pixel.
    [Theory]
    [InlineData("frame")]
    [InlineData("backdrop")]
    [InlineData("opaque")]
    [InlineData("speckled")]
    public void ASpriteDrawsThePixelsOfItsPictureHoweverItIsCopied(string kind)
    {
        Action<Painter> draw = kind switch
        {
            "frame" => painter =>
            {
                // Translucent, and confined to a right-hand column and a bottom bar, so the upper
                // left of the picture stays empty.
                using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0xC0, 0xFF, 0xC0) };
                painter.Canvas.DrawRect(300, 0, 100, 300, paint);
                painter.Canvas.DrawRoundRect(SKRect.Create(0, 230, 300, 70), 20, 20, paint);
            },
            "backdrop" => painter =>
            {
                using var fill = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0), new SKPoint(0, Height), [new SKColor(0x1D, 0x17, 0x42), new SKColor(0x12, 0x0F, 0x24)],
                        SKShaderTileMode.Clamp),
                };
                // The edges at 220.5 and 180.5 fall in the middle of a pixel, so antialiasing
                // leaves them partly transparent under the orange rims.
                painter.Canvas.DrawRect(SKRect.Create(220.5f, 0, 179.5f, 300), fill);
                painter.Canvas.DrawRect(SKRect.Create(0, 180.5f, 400, 119.5f), fill);
                using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 3, Color = SKColors.Orange };
                painter.Canvas.DrawLine(0, 181, 221, 181, rim);
                painter.Canvas.DrawLine(221, 181, 221, 0, rim);
            },
            "opaque" => painter =>
            {
                painter.Canvas.Clear(new SKColor(0x12, 0x0F, 0x24));
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
                painter.Canvas.DrawCircle(200, 150, 90, paint);
            },
            _ => painter =>
            {
                using var paint = new SKPaint { Color = SKColors.White };
                // Eight specks, 50 apart in both directions, with y wrapping at the height: x = 5
                // gives 35, 55 gives 85, and 305 gives 35 again.
                for (var x = 5; x < Width; x += 50)
                    painter.Canvas.DrawRect(x, (x * 7) % Height, 3, 3, paint);
            },
        };
        // Shown at its own size and at whole pixels, so no scaling or resampling can excuse a
        // difference. The offset -20 counts upwards, which puts the picture at (30, 20) in the
        // expected drawing.
        var image = Stage.Spawn(new Image(new VectorSprite(new(Width, Height), draw)) { Fit = Image.Fitting.Stretch }
            .Sized(Width, Height).At(Anchor.TopLeft, 30, -20));

        using var drawn = Shoot(canvas => Host.Stage.Draw(canvas));
        using var expected = Shoot(canvas =>
        {
            // The whole screen is compared, so the background has to match the stage's as well.
            canvas.Clear(SKColors.Black);
            using var picture = Painter.Render(Width, Height, draw);
            canvas.DrawImage(picture, 30, 20, SKSamplingOptions.Default);
        });

        Assert.True(image.IsShown);
        Assert.Equal(expected.Bytes, drawn.Bytes);
    }

    // A picture that arrives while a screen is busy is rasterised where it arrived; shown at another size it is drawn anew.
    [Theory]
    [InlineData(Width, Height, 1)]
    [InlineData(Width / 2, Height / 2, 2)]
    public async Task ASpritePreparedOnAnotherThreadIsDrawnOnlyForASizeItWasNotPreparedFor(int width, int height, int drawings)
    {
        // Counted atomically, since the callback runs on a pool thread for the preparation and may
        // run on another for the screen.
        var count = 0;
        var sprite = new VectorSprite(new(Width, Height), _ => Interlocked.Increment(ref count));
        // Awaited before the image is spawned, so the picture is ready when first shown. Prepared
        // at 400×300 it is drawn once; prepared at 200×150 it is drawn again for the screen, which
        // makes two.
        await Task.Run(() => sprite.Prepare(width, height));
        Stage.Spawn(new Image(sprite) { Fit = Image.Fitting.Stretch }.Sized(Width, Height).At(Anchor.TopLeft, 30, -20));

        using var drawn = Shoot(canvas => Host.Stage.Draw(canvas));

        Assert.Equal(drawings, count);
    }

    /// <summary>
    /// The canvas is disposed on return, while the bitmap passes to the caller, who must dispose
    /// it.
    /// </summary>
    static SKBitmap Shoot(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(1000, 1000, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }
}
