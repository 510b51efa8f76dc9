/*
 * Collects the leading # rows of a song once into a case-insensitive table of value and line
 * number, from which the accessors serve texts, flags, numbers, media names and beat ranges. An
 * absent header comes back as null or empty, and the caller decides whether that is fatal, through
 * Required or Missing. A text, number, name or range that is present but unacceptable throws with
 * the line of its header.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cantoria.Scoring;

namespace Cantoria.Service.Catalogue;

/// <summary>The <c>#KEY:value</c> rows of a song file. An empty value counts as none.</summary>
sealed partial class SongHeaders
{
    const int MaxTextLength = 300;

    readonly Dictionary<string, (string Value, int Line)> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly int lastLine;

    public SongHeaders(string[] rows)
    {
        for (var line = 1; line <= rows.Length; line++)
        {
            var row = rows[line - 1].Trim();
            if (row.Length == 0)
                continue;
            if (row[0] != '#')
                break;
            // Rows without a usable value count too, so that Missing points at the end of the
            // header block.
            lastLine = line;
            // Only the first colon splits, so a value may hold more of them. A repeated key keeps
            // its last value and line.
            if (row[1..].Split(':', 2, StringSplitOptions.TrimEntries) is [{ Length: > 0 } key, { Length: > 0 } value])
                headers[key] = (value, line);
        }
        if (headers.Count == 0)
            throw new SongFileException("a song starts with headers such as #TITLE", lastLine + 1) { IsOtherText = true };
    }

    public SongFileException Missing(string key) => new($"the headers end without #{key}", lastLine);

    public string Required(string key) => Text(key) is { Length: > 0 } text ? text : throw Missing(key);

    public string Text(string key) => Value(key) switch
    {
        null => "",
        { Length: > MaxTextLength } => throw Fault(key, $"is longer than {MaxTextLength} characters"),
        var text => text,
    };

    public bool? Flag(string key) => Value(key)?.ToLowerInvariant() is { } word ? word is "yes" or "true" or "on" or "1" : null;

    public double? Number(string key, double min, double max)
    {
        if (Value(key) is not { } text)
            return null;
        // A comma serves as decimal point, so 120,5 gives 120.5. NaN fails the comparisons and is
        // refused like a number out of range.
        return double.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && number >= min && number <= max
            ? number
            : throw Fault(key, $"is not a number from {min} to {max}");
    }

    public string? MediaName(string key) => Text(key) switch
    {
        "" => null,
        var name => MediaPath.StaysInside(name) ? name : throw Fault(key, "points outside the song's folder"),
    };

    public IReadOnlyList<SongSpan> Spans(string key, BeatGrid beats)
    {
        var spans = new List<SongSpan>();
        foreach (var text in Value(key)?.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            if (BeatRange().Match(text) is not { Success: true } range)
                throw Fault(key, "is not a list like 64-128;256-320");
            int Ms(int group) =>
                beats.ToMs(long.Parse(range.Groups[group].Value, CultureInfo.InvariantCulture), headers[key].Line);
            // Equal times are refused too, as in 64-64.
            spans.Add(Ms(1) < Ms(2) ? new(Ms(1), Ms(2)) : throw Fault(key, "has a stretch that ends before it starts"));
        }
        return [.. spans.OrderBy(span => span.StartMs)];
    }

    string? Value(string key) => headers.GetValueOrDefault(key).Value;

    /// <summary>
    /// Call this only for a key that Value has found, since the lookup throws for an absent one.
    /// </summary>
    SongFileException Fault(string key, string reason) => new($"#{key} {reason}", headers[key].Line);

    /// <summary>
    /// At most nine digits keep long.Parse from overflowing. Either number may be negative: -8--4
    /// runs from beat -8 to beat -4.
    /// </summary>
    [GeneratedRegex(@"^(-?[0-9]{1,9})\s*-\s*(-?[0-9]{1,9})$")]
    private static partial Regex BeatRange();
}
