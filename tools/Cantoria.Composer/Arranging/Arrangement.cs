/*
 * Builds a whole piece in its constructor, walking the words of the "form" entry and appending
 * each passage at the current Length. AddInstrumental and AddVerse place their notes first and
 * finish with AddBars, the step that moves Length on, so that order has to hold. What the lists
 * hold is in ticks of the finished piece, while tune stays in ticks and keys of the written music.
 * Player then reads Bars and asks ChordsBetween for the harmony.
 */
namespace Cantoria.Composer;

/// <summary>A tune laid out by its form into verses and instrumental passages, with a closing chord.</summary>
sealed class Arrangement
{
    readonly Sheet sheet;
    readonly Tune tune;
    readonly int barLength, transpose;

    public Arrangement(Sheet sheet)
    {
        this.sheet = sheet;
        barLength = sheet.Number("beats", 4) * Note.TicksPerBeat;
        transpose = sheet.Number("transpose", 0);
        tune = new Tune(sheet["music"].Lines, barLength);

        var verses = sheet.All("verse").ToList();
        foreach (var passage in sheet["form"].Words)
        {
            // "v2" takes the second verse entry. Other words are bar ranges, counted from 1 with
            // both ends included: at 96 ticks a bar, "5-8" spans ticks 384 to 768.
            if (passage is ['v', .. var number])
                AddVerse(verses[int.Parse(number) - 1].Lines);
            else
                AddInstrumental(TicksOf(passage));
        }

        // The closing chord gets time but no Bar, so patterns stop before it and Player.PlayEnding
        // fills it.
        Chords.Add(Chord.Parse(sheet.Find("ending")?.Value ?? "C", Length).Moved(0, transpose));
        Length += barLength;
    }

    public int Length { get; private set; }
    public List<Bar> Bars { get; } = [];
    public List<Chord> Chords { get; } = [];
    public List<Note> Lead { get; } = [];
    public List<List<SungNote>> Lines { get; } = [];
    public List<(int Start, int End)> Choruses { get; } = [];

    public IEnumerable<Note> Sung => Lines.SelectMany(line => line).Select(sung => sung.Note);

    /// <summary>The chords that sound in a span, each cut to it.</summary>
    public IEnumerable<(Chord Chord, int End)> ChordsBetween(int start, int end)
    {
        var chords = Within(Chords, start, end);
        return chords.Zip(chords.Skip(1).Select(next => next.Start).Append(end));
    }

    /// <summary>
    /// The chord already sounding at the start is cut to begin there, so one must exist at or
    /// before it. With chords at 0, 96 and 192, the span 120 to 240 yields chords at 120 and 192.
    /// </summary>
    static List<Chord> Within(List<Chord> chords, int start, int end) =>
        [chords.Last(c => c.Start <= start) with { Start = start }, .. chords.Where(c => c.Start > start && c.Start < end)];

    (int Start, int End) TicksOf(string bars) => bars.Split('-') is [var first, var last]
        ? ((int.Parse(first) - 1) * barLength, int.Parse(last) * barLength)
        : throw new ScoreException($"\"{bars}\" is no range of bars");

    void AddInstrumental((int Start, int End) span)
    {
        var notes = tune.Notes.Where(note => note.Start >= span.Start && note.Start < span.End);
        Lead.AddRange(notes.Select(note => note.Moved(Length - span.Start, transpose)));
        AddBars(span, Entrance.Full);
    }

    void AddVerse(List<string> lyrics)
    {
        if (lyrics.Count != tune.Phrases.Count)
            throw new ScoreException($"a verse has {lyrics.Count} lines for {tune.Phrases.Count} of music");

        // Must be read before Lines is filled below. An instrumental passage leaves Lines empty,
        // so the first verse is light even after an introduction.
        var weight = Lines is [] ? Entrance.Light : Entrance.Full;
        Lines.AddRange(tune.Phrases.Zip(lyrics, Sing));
        if (sheet.Find("chorus") is { } chorus && TicksOf(chorus.Value) is var (start, end))
        {
            // A line belongs to the chorus with its upbeat, and the next line's upbeat does not.
            var inside = tune.Phrases.Where(phrase => phrase[^1].Start >= start && phrase[^1].Start < end).ToList();
            // Length is still the start of this verse here, which turns ticks of the tune into
            // ticks of the piece.
            Choruses.Add((Length + inside[0][0].Start, Length + inside[^1][^1].End));
        }
        AddBars((0, tune.Length), weight);
    }

    List<SungNote> Sing(List<Note> phrase, string line)
    {
        var syllables = new Queue<string>(Lyrics.Syllables(line));
        if (phrase.Count(note => !note.IsSlurred) is var wanted && wanted != syllables.Count)
            throw new ScoreException($"\"{line}\" has {syllables.Count} syllables for {wanted} notes");

        return [.. phrase.Select(note =>
        {
            // Notes are parted by a tick, and a line ends early enough to breathe.
            var gap = note == phrase[^1] ? Math.Min(note.Length / 4, Note.TicksPerBeat / 3) : 1;
            // A last note of 24 ticks gives up 6 and keeps 18; one of 48 gives up 8 and keeps 40.
            var sung = note.Moved(Length, transpose) with { Length = note.Length - gap };
            return new SungNote(sung, note.IsSlurred ? Lyrics.Held : syllables.Dequeue());
        })];
    }

    void AddBars((int Start, int End) span, Entrance weight)
    {
        // Has to come before the loop, which changes the Length that the offset is taken from.
        Chords.AddRange(Within(tune.Chords, span.Start, span.End).Select(chord => chord.Moved(Length - span.Start, transpose)));
        for (var tick = span.Start; tick < span.End; tick += barLength, Length += barLength)
        {
            // A passage of a single bar is both Opening and Fill.
            var edges = (tick == span.Start ? Entrance.Opening : 0) | (tick + barLength == span.End ? Entrance.Fill : 0);
            Bars.Add(new(Length, barLength, weight | edges));
        }
    }
}
