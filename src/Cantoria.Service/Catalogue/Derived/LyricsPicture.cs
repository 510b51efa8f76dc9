/*
 * Draws a song's title, credits and lyrics as one tall PNG. The text is first wrapped into rows
 * with their baselines, because the height must be known before there is a canvas; the rows are
 * then painted in one pass. The fonts must live until that pass ends.
 */
using Cantoria.Service.Pictures;
using SkiaSharp;

namespace Cantoria.Service.Catalogue;

/// <summary>A song's lyrics as one PNG. Apps show only the left five sixths of it, so the rest is margin.</summary>
static class LyricsPicture
{
    /// <summary>
    /// The multiplication comes first: 1080 * 6 / 5 is 1296, while 6 / 5 alone would be 1 in whole
    /// numbers.
    /// </summary>
    const int ShownWidth = 1080, Width = ShownWidth * 6 / 5, TallestPicture = 16_000;
    const float Margin = 64, Leading = 1.6f;
    const int StanzaRestMs = 2500;

    static readonly SKColor Ground = new(0xFF1F1B3A), Muted = new(0xFFA9A4C7), SecondVoice = new(0xFF3DDCFF);

    public static byte[] Draw(SongFile song)
    {
        using var title = new PictureFont(60, bold: true);
        using var credit = new PictureFont(30);
        using var lyric = new PictureFont(44);
        var rows = new List<(PictureFont Font, string Text, SKColor Colour, float Baseline)>();
        var bottom = Margin / 2;
        void Add(PictureFont font, string text, SKColor colour)
        {
            // Each row moves the shared bottom down before it takes it as its baseline. The first
            // title row lands at 32 + 60 * 1.6 = 128.
            foreach (var row in font.Wrap(text, ShownWidth - 2 * Margin))
                rows.Add((font, row, colour, bottom += font.Size * Leading));
        }

        var credits = song.Credits;
        Add(title, credits.Title, SKColors.White);
        bottom += credit.Size / 2;
        Add(credit, credits.Artist, Muted);
        // Trim also removes the wide space between the two credits when either is missing.
        Add(credit, $"{Credit("作詞", credits.Lyricist)}　{Credit("作曲", credits.Composer)}".Trim(), Muted);

        var sungUntil = int.MinValue;
        // The height is tested before a line is added, so the last one may run past the limit; the
        // Min below cuts the picture there.
        foreach (var line in song.WordedLines().TakeWhile(_ => bottom < TallestPicture))
        {
            // After singing that ends at 10,000 ms, a line from 12,500 ms on opens a new stanza.
            // The first line always does, which sets the lyrics off from the credits.
            if (line.StartMs >= sungUntil + StanzaRestMs)
                bottom += lyric.Size;
            Add(lyric, line.Text, line.Voice == 1 ? SKColors.White : SecondVoice);
            // Voices can overlap, so a short line must not pull back the end of a longer one.
            sungUntil = Math.Max(sungUntil, line.EndMs);
        }

        return Png.Draw(Width, (int)Math.Min(bottom + Margin, TallestPicture), canvas =>
        {
            canvas.Clear(Ground);
            foreach (var (font, text, colour, baseline) in rows)
                font.Draw(canvas, text, Margin, baseline, colour);
        });
    }

    static string Credit(string role, string name) => name == "" ? "" : $"{role}：{name}";
}
