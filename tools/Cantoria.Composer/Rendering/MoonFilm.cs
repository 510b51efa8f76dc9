/*
 * Draws a film frame by frame into one bitmap and pipes the raw pixels to ffmpeg, which encodes
 * them as H.264. SaveAsync runs the loop and paints from back to front: sky and moon, three ranges
 * of hills, then the field. The picture depends only on the frame's time and the film's length, so
 * nothing carries over from one frame to the next.
 */
using Cantoria.Ffmpeg;
using SkiaSharp;

namespace Cantoria.Composer;

/// <summary>A small film: dusk falls on a field of rape blossoms while a hazy moon rises.</summary>
static class MoonFilm
{
    const int Width = 1280, Height = 720, FramesPerSecond = 24;

    public static async Task SaveAsync(string path, double seconds)
    {
        // The size, rate and pixel format given for the input must match the bitmap, because raw
        // video has no header to tell ffmpeg where a frame ends.
        using var ffmpeg = FfmpegProcess.Start(
        [
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", FramesPerSecond, "-i", "pipe:0",
            "-c:v", "libx264", "-preset", "veryfast", "-crf", 26, "-g", 4 * FramesPerSecond, "-pix_fmt", "yuv420p",
            "-movflags", "+faststart", "-bitexact", "-y", path,
        ]);
        using var frame = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(frame);
        // A started frame counts as a whole one: 10.02 seconds give 240.48, so 241 frames are
        // drawn.
        for (var number = 0; number < seconds * FramesPerSecond; number++)
        {
            var time = (float)number / FramesPerSecond;
            DrawSky(canvas, night: time / (float)seconds);
            DrawHills(canvas, 430, 46, 0.9f, 0xFF4A3F73);
            DrawHills(canvas, 490, 30, 3.1f, 0xFF2F3159);
            DrawHills(canvas, 545, 8, 5.0f, 0xFF1B2F33);
            DrawField(canvas, time);
            ffmpeg.Input.Write(frame.GetPixelSpan());
        }
        // Closing the pipe tells ffmpeg that the last frame has come; waiting for it to finish
        // makes sense only after that.
        ffmpeg.Input.Close();
        await ffmpeg.FinishAsync();
    }

    static void DrawSky(SKCanvas canvas, float night)
    {
        SKColor[] colours = [Blend(0xFF35347A, 0xFF0E0F33, night), Blend(0xFFF2A07B, 0xFF5B4C8C, night)];
        using var sky = SKShader.CreateLinearGradient(new(0, 0), new(0, 480), colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky };
        // The canvas is never cleared. The sky may stop at 540 because the second hills reach no
        // lower than about 531 (490 + 1.35 * 30) and are filled down to the bottom edge.
        canvas.DrawRect(0, 0, Width, 540, paint);

        // Over the film the moon climbs from (880, 330) to (970, 140), as y grows downwards.
        var moon = new SKPoint(880 + 90 * night, 330 - 190 * night);
        using var glow = SKShader.CreateRadialGradient(
            moon, 230, [0xFFFFF7D6, 0xFFFFF0BE, 0x70FFE9B0, 0x24FFE9B0, 0x00FFE9B0], [0, 0.21f, 0.26f, 0.55f, 1],
            SKShaderTileMode.Clamp);
        paint.Shader = glow;
        canvas.DrawCircle(moon, 230, paint);
    }

    static void DrawHills(SKCanvas canvas, float level, float height, float phase, SKColor colour)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, Height);
        for (var x = 0; x <= Width; x += 16)
            outline.LineTo(x, level + height * (MathF.Sin(x / 190f + phase) + 0.35f * MathF.Sin(x / 71f + 2 * phase)));
        outline.LineTo(Width, Height);
        using var hills = outline.Detach();
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(hills, paint);
    }

    static void DrawField(SKCanvas canvas, float time)
    {
        const int plants = 260;
        // The fixed seed gives each plant the same x in every frame; otherwise the field would
        // flicker.
        var random = new Random(1914);
        using var paint = new SKPaint { IsAntialias = true };
        for (var plant = 0; plant < plants; plant++)
        {
            // Squaring crowds the plants towards the horizon: plant 130 of 260 gets 0.25, hence y
            // 588 and size 3.25. Far plants are drawn first, so nearer ones cover them.
            var nearness = MathF.Pow((float)plant / plants, 2);
            var (x, y, size) = (random.NextSingle() * Width, 548 + 160 * nearness, 2 + 5 * nearness);
            // Only the head sways while the foot stays at x. The x / 160 shifts the phase, so the
            // sway crosses the field as a wave.
            var head = new SKPoint(x + size * MathF.Sin(0.7f * time + x / 160), y);
            (paint.Color, paint.StrokeWidth) = (0xFF2C4A35, size / 2.5f);
            canvas.DrawLine(head, new(x, y + 14 * size), paint);
            paint.Color = Blend(0xFF77763A, 0xFFC4AC38, nearness);
            foreach (var (sin, cos) in Enumerable.Range(0, 5).Select(petal => MathF.SinCos(x + petal * MathF.Tau / 5)))
                canvas.DrawCircle(head.X + size * sin, y + size * cos, size * 0.7f, paint);
        }
    }

    static SKColor Blend(SKColor from, SKColor to, float share)
    {
        // Share must stay within 0 to 1 to keep the byte in range. Halfway from 53 to 14 gives
        // 33.5, cut to 33.
        byte Mix(byte a, byte b) => (byte)(a + (b - a) * share);
        return new(Mix(from.Red, to.Red), Mix(from.Green, to.Green), Mix(from.Blue, to.Blue));
    }
}
