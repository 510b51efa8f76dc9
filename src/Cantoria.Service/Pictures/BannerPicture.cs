using SkiaSharp;

namespace Cantoria.Service.Pictures;

/// <summary>A banner in any colour: its words on the left, a stage light and a level meter on the right.</summary>
static class BannerPicture
{
    const int Bars = 13;

    public static byte[] Draw(string title, string subtitle, float hue, int width, int height) =>
        Png.Draw(width, height, canvas => Draw(canvas, title, subtitle, hue, width, height));

    static void Draw(SKCanvas canvas, string title, string subtitle, float hue, int width, int height)
    {
        SKColor Tone(float turn, float lightness) => SKColor.FromHsl(((hue + turn) % 360 + 360) % 360, 78, lightness);

        var light = new SKPoint(width * 0.84f, height * 0.35f);
        Fill(canvas, SKShader.CreateLinearGradient(
            new(0, 0), new(width, height), [Tone(-25, 20), Tone(0, 40), Tone(25, 52)], SKShaderTileMode.Clamp));
        Fill(canvas, SKShader.CreateRadialGradient(
            light, height, [Tone(40, 80).WithAlpha(130), Tone(40, 80).WithAlpha(0)], SKShaderTileMode.Clamp));
        DrawMeter(canvas, SKRect.Create(width * 0.7f, height * 0.16f, width * 0.26f, height * 0.68f), phase: hue);

        var (left, room) = (width * 0.05f, width * 0.62f);
        var baseline = height * (subtitle == "" ? 0.59f : 0.51f);
        DrawLine(canvas, title, bold: true, height * 0.25f, left, room, baseline, SKColors.White);
        DrawLine(canvas, subtitle, bold: false, height * 0.105f, left, room, height * 0.73f, SKColors.White.WithAlpha(225));
    }

    static void Fill(SKCanvas canvas, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader })
            canvas.DrawPaint(paint);
    }

    static void DrawMeter(SKCanvas canvas, SKRect area, float phase)
    {
        var step = area.Width / Bars;
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = step * 0.55f, StrokeCap = SKStrokeCap.Round };
        for (var bar = 0; bar < Bars; bar++)
        {
            var level = MathF.Sin(MathF.PI * (bar + 0.5f) / Bars) * (0.65f + 0.35f * MathF.Sin(bar * 1.9f + phase));
            var (x, reach) = (area.Left + (bar + 0.5f) * step, level * area.Height / 2);
            paint.Color = SKColors.White.WithAlpha((byte)(110 + 130 * level));
            canvas.DrawLine(x, area.MidY - reach, x, area.MidY + reach, paint);
        }
    }

    /// <summary>Shrinks a line that is too long for its room.</summary>
    static void DrawLine(
        SKCanvas canvas, string text, bool bold, float size, float left, float room, float baseline, SKColor colour)
    {
        using var wished = new PictureFont(size, bold);
        using var font = new PictureFont(size * Math.Min(1, room / wished.Measure(text)), bold);
        font.Draw(canvas, text, left, baseline, colour);
    }
}
