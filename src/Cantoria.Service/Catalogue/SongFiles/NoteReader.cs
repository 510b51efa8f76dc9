/*
 * Gathers notes row by row until a line break, a change of voice or the end of the rows closes
 * them into a SongLine for each current voice. Beats become milliseconds as soon as a note is
 * read, counted from lineStartBeat, which only moves in relative songs. A row that cannot be
 * understood stops the reading with a SongFileException. The state lives in fields and is not
 * reset, so each song needs its own reader.
 */
using System.Globalization;

namespace Cantoria.Service.Catalogue;

/// <summary>Reads the rows below a song file's headers into lines of lyrics.</summary>
sealed class NoteReader(BeatGrid beats, bool isRelative)
{
    const int MiddleC = 60;
    const int MaxSyllableLength = 200;
    const string Blanks = " \t";

    readonly List<SongLine> lines = [];
    readonly List<SongNote> notes = [];
    int[] voices = [1];
    long lineStartBeat;
    int rowNumber;

    public IReadOnlyList<SongLine> Read(string[] rows)
    {
        // The number is raised before the row is read, so faults count rows from 1.
        while (rowNumber < rows.Length && ReadRow(rows[rowNumber++].AsSpan().TrimStart()))
        {
        }
        // The last line needs no break after it, so it is closed here.
        EndLine();
        // A second voice may start again from the first beat, so file order need not be time
        // order.
        return lines.Count > 0 ? [.. lines.OrderBy(line => line.StartMs)] : throw Fault("the song has no notes");
    }

    bool ReadRow(ReadOnlySpan<char> row)
    {
        switch (row)
        {
            case [] or ['#' or '\0' or '\x1a', ..]:
                return true;
            case ['E' or 'e', ..]:
                return false;
            case ['-', .. var rest]:
                BreakLine(rest);
                return true;
            case ['P' or 'p', .. var rest]:
                SwitchVoice(rest);
                return true;
            default:
                AddNote(KindOf(row[0]), row[1..]);
                return true;
        }
    }

    NoteKind KindOf(char mark) => char.ToUpperInvariant(mark) switch
    {
        ':' => NoteKind.Normal,
        '*' => NoteKind.Golden,
        'R' => NoteKind.Rap,
        'G' => NoteKind.GoldenRap,
        'F' => NoteKind.Freestyle,
        _ => throw Fault("a row starts with none of : * R G F - P E"),
    };

    void AddNote(NoteKind kind, ReadOnlySpan<char> rest)
    {
        var start = lineStartBeat + (TakeNumber(ref rest) ?? throw Fault("a note's start is not a whole number"));
        var length = TakeNumber(ref rest) ?? throw Fault("a note's length is not a whole number");
        var pitch = TakeNumber(ref rest) ?? throw Fault("a note's pitch is not a whole number");
        if (length < 0)
            throw Fault("a note's length is negative");
        if (pitch is < -200 or > 200)
            throw Fault("a note's pitch is beyond hearing");
        if (rest.Length > MaxSyllableLength)
            throw Fault("a note's text is far too long");

        // One blank parts the text from the pitch; any further one belongs to the text. A tilde only holds a syllable on.
        var text = rest.IsEmpty ? "" : rest[1..].ToString().Replace("~", "");
        // The end is converted from its own beat, not from a rounded length, so notes that meet in
        // beats also meet in milliseconds.
        notes.Add(new(kind, beats.ToMs(start, rowNumber), beats.ToMs(start + length, rowNumber), MiddleC + pitch, text));
    }

    void BreakLine(ReadOnlySpan<char> rest)
    {
        EndLine();
        if (!isRelative)
            return;
        var end = TakeNumber(ref rest) ?? throw Fault("with #RELATIVE a line break needs its beat");
        // Of two numbers the second moves the start, a lone one does so itself: "- 20 24" adds 24,
        // "- 20" adds 20.
        lineStartBeat += TakeNumber(ref rest) ?? end;
    }

    void SwitchVoice(ReadOnlySpan<char> rest)
    {
        // Must come before the voices change, or the notes gathered so far would go to the new
        // voice.
        EndLine();
        lineStartBeat = 0;
        voices = TakeNumber(ref rest) switch
        {
            1 => [1],
            2 => [2],
            3 => [1, 2],
            _ => throw Fault("a duet's voices are P1 and P2"),
        };
    }

    void EndLine()
    {
        // Breaks in a row add no empty lines. Each voice gets its own copy of the notes, which
        // outlasts the clearing below.
        if (notes.Count > 0)
            lines.AddRange(voices.Select(voice => new SongLine(voice, [.. notes.OrderBy(note => note.StartMs)])));
        notes.Clear();
    }

    /// <summary>
    /// Leaves the blank after the number in place, so AddNote can drop just one: after the pitch in
    /// "4 2 0  la" the text is " la". Null when the word is missing, not whole or too big for an
    /// int.
    /// </summary>
    static int? TakeNumber(ref ReadOnlySpan<char> rest)
    {
        rest = rest.TrimStart(Blanks);
        var word = rest.IndexOfAny(Blanks) is >= 0 and var end ? rest[..end] : rest;
        rest = rest[word.Length..];
        return int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    SongFileException Fault(string reason) => new(reason, rowNumber);
}
