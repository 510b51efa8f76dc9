using System.Collections.Concurrent;
using System.Text;

namespace Cantoria.Engine;

/// <summary>
/// Rasterises, on a thread of its own, the glyphs of texts that are about to be shown, so that the frame that first
/// shows them finds them in the glyph cache, which all threads share, and only copies them.
/// </summary>
public static class GlyphWarmer
{
    // Each glyph is drawn at the four sub-pixel offsets that text may land on, side by side in cells of this many pixels.
    const int SubpixelSteps = 4, Cell = 128;

    // Larger glyphs are drawn as paths rather than from the cache.
    const float LargestWarmed = Cell - 8;

    // The glyph cache tells sizes apart from scales, so a text is drawn at its size in units and at the canvas's scale.
    static readonly ConcurrentQueue<(string Text, int Runes, float Size, bool IsBold, float Scale)> texts = new();
    static readonly SemaphoreSlim waiting = new(0);
    static readonly Lazy<Thread> worker = new(() =>
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "glyph warmer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    });

    /// <summary>
    /// Warms the glyphs of <paramref name="text"/>, or of its first <paramref name="runes"/>, in <paramref name="style"/>
    /// at a scale of so many pixels to a unit.
    /// </summary>
    public static void Warm(string text, TextStyle style, float pixelsPerUnit, int runes = int.MaxValue)
    {
        var pixels = style.Size * pixelsPerUnit;
        if (text.Length == 0 || pixels <= 0 || pixels > LargestWarmed)
            return;
        _ = worker.Value;
        texts.Enqueue((text, runes, style.Size, style.IsBold, pixelsPerUnit));
        waiting.Release();
    }

    static void Work()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Cell * SubpixelSteps, Cell, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var builder = new SKTextBlobBuilder();
        var fonts = new Dictionary<(SKTypeface, float), SKFont>();
        var warmed = new HashSet<(Rune, float, bool, float)>();
        while (true)
        {
            waiting.Wait();
            if (!texts.TryDequeue(out var job))
                continue;
            var left = job.Runes;
            foreach (var character in job.Text.EnumerateRunes())
            {
                if (left-- == 0)
                    break;
                if (!warmed.Add((character, job.Size, job.IsBold, job.Scale)))
                    continue;
                var glyph = Fonts.GlyphOf(character, job.IsBold);
                if (glyph.Ink.Right <= glyph.Ink.Left)
                    continue;
                if (!fonts.TryGetValue((glyph.Typeface, job.Size), out var font))
                    fonts[(glyph.Typeface, job.Size)] = font = Fonts.Open(glyph.Typeface, job.Size);
                var run = builder.AllocateHorizontalRun(font, SubpixelSteps, Cell * 0.75f / job.Scale);
                for (var step = 0; step < SubpixelSteps; step++)
                    (run.Glyphs[step], run.Positions[step]) = (glyph.Id, (Cell * step + (float)step / SubpixelSteps) / job.Scale);
                using var blob = builder.Build();
                canvas.SetMatrix(SKMatrix.CreateScale(job.Scale, job.Scale));
                if (blob is not null)
                    canvas.DrawText(blob, 0, 0, paint);
            }
        }
    }
}
