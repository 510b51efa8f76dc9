namespace Cantoria.Composer;

/// <summary>The text file of a song folder. One of its beats is one tick.</summary>
static class SongText
{
    const int MiddleC = 60;

    public static IEnumerable<string> Of(Sheet sheet, Arrangement piece, int tempo, string audioFile)
    {
        yield return "#VERSION:1.1.0";
        foreach (var header in sheet.Entries.Where(entry => entry.Key.All(char.IsAsciiLetterUpper)))
            yield return $"#{header.Key}:{header.Value}";
        yield return $"#MP3:{audioFile}";

        // The format counts four beats to each one that its BPM names.
        yield return $"#BPM:{tempo * Note.TicksPerBeat / 4}";
        yield return "#GAP:0";
        if (piece.Choruses is not [])
            yield return "#CHORUS:" + string.Join(';', piece.Choruses.Select(chorus => $"{chorus.Start}-{chorus.End}"));

        foreach (var line in piece.Lines)
        {
            foreach (var (note, text) in line)
                yield return $": {note.Start} {note.Length} {note.Pitch - MiddleC} {text}";
            yield return line == piece.Lines[^1] ? "E" : $"- {line[^1].Note.End}";
        }
    }
}
