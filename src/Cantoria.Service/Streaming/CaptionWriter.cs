using Cantoria.Service.Catalogue;

namespace Cantoria.Service.Streaming;

/// <summary>Turns a song's notes into captions whose lines are short enough to be shown large.</summary>
static class CaptionWriter
{
    /// <summary>In half-width columns: a kana or kanji takes two.</summary>
    const int WidestLine = 34;

    public static Captions Write(SongFile song, double seconds)
    {
        var credits = new[] { (Role: "作詞", Name: song.Credits.Lyricist), (Role: "作曲", Name: song.Credits.Composer) }
            .Where(credit => credit.Name.Length > 0)
            .Select(credit => $"{credit.Role}　{credit.Name}");
        var lines = song.SoloLines()
            .SelectMany(line => Break(Syllables(line)).Select(part => new CaptionLine(Trim(part), line.Voice == 1 ? 0 : 1)))
            .OrderBy(line => line.StartMs);
        return new(song.Credits.Title, song.Credits.Artist, [.. credits], (int)Math.Round(seconds * 1000), [.. lines]);
    }

    /// <summary>A note without text of its own, which song files mark with a tilde, draws out the syllable before it.</summary>
    static List<CaptionSyllable> Syllables(SongLine line)
    {
        List<CaptionSyllable> syllables = [];
        foreach (var note in line.Notes)
        {
            var text = note.Text.Replace("~", "");
            if (!string.IsNullOrWhiteSpace(text))
                syllables.Add(new(text, note.StartMs, note.EndMs));
            else if (syllables is [.., var held])
                syllables[^1] = held with { Text = held.Text + text, EndMs = Math.Max(held.EndMs, note.EndMs) };
        }
        return syllables;
    }

    /// <summary>Halves a long line as near its middle as a space allows.</summary>
    static IEnumerable<List<CaptionSyllable>> Break(List<CaptionSyllable> line)
    {
        var width = Width(line);
        if (line.Count < 2 || width <= WidestLine)
            return line.Count == 0 ? [] : [line];

        var at = Enumerable.Range(1, line.Count - 1).MinBy(i =>
            Math.Abs(Width(line.Take(i)) - width / 2)
            + (char.IsWhiteSpace(line[i - 1].Text[^1]) || char.IsWhiteSpace(line[i].Text[0]) ? 0 : width / 3));
        return [.. Break(line[..at]), .. Break(line[at..])];
    }

    static int Width(IEnumerable<CaptionSyllable> syllables) =>
        syllables.Sum(syllable => syllable.Text.Sum(letter => letter < '\u2E80' ? 1 : 2));

    static List<CaptionSyllable> Trim(List<CaptionSyllable> line)
    {
        line[0] = line[0] with { Text = line[0].Text.TrimStart() };
        line[^1] = line[^1] with { Text = line[^1].Text.TrimEnd() };
        return line;
    }
}
