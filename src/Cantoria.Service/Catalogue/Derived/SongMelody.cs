using Cantoria.Scoring;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Service.Catalogue;

/// <summary>Derives a song's scoring reference: its notes, staff pages, singing areas and choruses.</summary>
public static class SongMelody
{
    const int LowestMidi = (int)NUM_SKORVA_MIN_MIDI, HighestMidi = (int)NUM_SKORVA_MAX_MIDI, ComfortableMidi = 62;

    // A page needs some seconds for its cross-fade, and crowds its notes when it grows long.
    const int ShortestPageMs = 3500, LongestPageMs = 12_000, MostNotesOnAPage = 48;
    const int LongestRestOnAPageMs = 2500;

    /// <summary>The live display counts six chapters of four singing areas each.</summary>
    const int MostAreas = 24;

    /// <summary>Null when the song has no pitched notes or exceeds the limits of a reference.</summary>
    public static Melody? Of(SongFile song)
    {
        var lines = song.SoloLines();
        var phrases = Phrases(lines);
        if (phrases.Sum(phrase => phrase.Length) is 0 or > SCORE_REFERENCE_MAX_NOTE_NUM)
            return null;

        var notes = IntoRange([.. phrases.SelectMany(phrase => phrase)]);
        var areas = Areas(phrases);
        var choruses = Join(song.Choruses.Count > 0 ? song.Choruses : Refrains(lines), restMs: 0)
            .Select(chorus => new SongSpan(Math.Max(chorus.StartMs, areas[0].StartMs), Math.Min(chorus.EndMs, areas[^1].EndMs)))
            .Where(chorus => chorus.StartMs < chorus.EndMs);
        var melody = new Melody(notes, Pages(phrases), areas, [.. choruses], song.TitleEndMs);
        return melody.IsValid ? melody : null;
    }

    /// <summary>The pitched notes of each line. A voice sings one note at a time, so each cuts the one before it short.</summary>
    static List<MelodyNote[]> Phrases(IReadOnlyList<SongLine> lines)
    {
        var sung = lines
            .SelectMany((line, index) => line.Notes.Where(note => note.HasPitch).Select(note => (Note: note, Line: index)))
            .OrderBy(entry => entry.Note.StartMs)
            .DistinctBy(entry => entry.Note.StartMs)
            .ToList();
        var phrases = new List<List<MelodyNote>>();
        foreach (var (i, (note, line)) in sung.Index())
        {
            if (i == 0 || sung[i - 1].Line != line)
                phrases.Add([]);
            var end = i + 1 < sung.Count ? Math.Min(note.EndMs, sung[i + 1].Note.StartMs) : note.EndMs;
            phrases[^1].Add(new(note.StartMs, end, note.Pitch));
        }
        return [.. phrases.Select(phrase => phrase.ToArray())];
    }

    /// <summary>Many files are written whole octaves off: moves the tune where voices are, then any stray note.</summary>
    static MelodyNote[] IntoRange(MelodyNote[] notes)
    {
        if (notes.All(note => note.Midi is >= LowestMidi and <= HighestMidi))
            return notes;
        var median = notes.Select(note => note.Midi).Order().ElementAt(notes.Length / 2);
        var shift = 12 * (int)Math.Round((ComfortableMidi - median) / 12.0);
        return [.. notes.Select(note => note with { Midi = Fold(note.Midi + shift) })];

        static int Fold(int midi) => midi < LowestMidi ? Fold(midi + 12) : midi > HighestMidi ? Fold(midi - 12) : midi;
    }

    /// <summary>Each line is a singing area. A song of more lines than there are areas joins those that lie closest.</summary>
    static SongSpan[] Areas(List<MelodyNote[]> phrases)
    {
        var areas = phrases.Select(phrase => new SongSpan(phrase[0].StartMs, phrase[^1].EndMs)).ToList();
        while (areas.Count > MostAreas)
        {
            var next = Enumerable.Range(1, areas.Count - 1).MinBy(i => areas[i].StartMs - areas[i - 1].EndMs);
            areas[next - 1] = areas[next - 1] with { EndMs = Math.Max(areas[next - 1].EndMs, areas[next].EndMs) };
            areas.RemoveAt(next);
        }
        return [.. areas];
    }

    static SongSpan[] Pages(List<MelodyNote[]> phrases)
    {
        var pages = new List<MelodyNote[]>();
        foreach (var piece in phrases.SelectMany(Split))
        {
            if (pages is [.., var last]
                && Math.Min(LengthMs(last), LengthMs(piece)) < ShortestPageMs
                && Fits([.. last, .. piece]))
                pages[^1] = [.. last, .. piece];
            else
                pages.Add(piece);
        }
        return [.. pages.Select(page => new SongSpan(page[0].StartMs, page[^1].EndMs))];
    }

    /// <summary>Cuts a phrase that fits no page where the singer breathes: at a long rest, and near its middle.</summary>
    static IEnumerable<MelodyNote[]> Split(MelodyNote[] notes)
    {
        if (notes.Length == 1 || Fits(notes))
            return [notes];
        var middle = (notes[0].StartMs + notes[^1].EndMs) / 2;
        var cut = Enumerable.Range(1, notes.Length - 1)
            .MaxBy(i => notes[i].StartMs - notes[i - 1].EndMs - Math.Abs(notes[i].StartMs - middle) / 8);
        return Split(notes[..cut]).Concat(Split(notes[cut..]));
    }

    static bool Fits(MelodyNote[] page) =>
        page.Length <= MostNotesOnAPage
        && LengthMs(page) <= LongestPageMs
        && page.Zip(page.Skip(1)).All(pair => pair.Second.StartMs - pair.First.EndMs <= LongestRestOnAPageMs);

    static int LengthMs(MelodyNote[] notes) => notes[^1].EndMs - notes[0].StartMs;

    /// <summary>Where a file names no chorus, it is the runs of two or more lines whose words come round again.</summary>
    static IEnumerable<SongSpan> Refrains(IReadOnlyList<SongLine> lines)
    {
        var words = lines.Select(line => SearchText.Fold(line.Text)).ToList();
        var pairs = words.Zip(words.Skip(1)).ToList();
        var counts = pairs.CountBy(pair => pair).ToDictionary();
        return pairs.Index()
            .Where(pair => counts[pair.Item] > 1 && pair.Item.First != pair.Item.Second)
            .Select(pair => new SongSpan(lines[pair.Index].StartMs, lines[pair.Index + 1].EndMs));
    }

    /// <summary>Merges ordered spans that lie no further apart than the rest.</summary>
    static SongSpan[] Join(IEnumerable<SongSpan> spans, int restMs)
    {
        var joined = new List<SongSpan>();
        foreach (var span in spans)
        {
            if (joined is [.., var last] && span.StartMs - last.EndMs <= restMs)
                joined[^1] = last with { EndMs = Math.Max(last.EndMs, span.EndMs) };
            else
                joined.Add(span);
        }
        return [.. joined];
    }
}
