/*
 * Turns the reference melody into a flat run of 32-bit words and back, and into the engine's
 * record. FromBytes checks the header and the exact length, cuts the body into lists and returns
 * the melody only if IsValid holds. ToBytes writes the same layout without checking it, and CopyTo
 * likewise relies on a valid melody. MelodyNote and SongSpan are cast straight to words, so the
 * order of their fields is part of the format.
 */
using System.Runtime.InteropServices;
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaConstant;

namespace Cantoria.Scoring;

/// <summary>What a singer is judged against. Its bytes are the raw reference data that the service hands out.</summary>
public sealed record Melody(MelodyNote[] Notes, SongSpan[] Pages, SongSpan[] Areas, SongSpan[] Choruses, int TitleEndMs = 0)
{
    const int Magic = 'S' | 'K' << 8 | 'R' << 16 | 'F' << 24;
    const int Version = 1;
    const int HeaderWords = 7;
    const int LongestSongMs = 2 * 60 * 60 * 1000;

    /// <summary>There are notes, in order and not overlapping, and everything is within the engine's limits.</summary>
    public bool IsValid =>
        Notes.Length is > 0 and <= SCORE_REFERENCE_MAX_NOTE_NUM
        && Notes.All(note => note is { StartMs: >= 0, EndMs: <= LongestSongMs, Midi: >= 0 and <= 127 })
        && Notes.All(note => note.StartMs < note.EndMs)
        && Notes.Zip(Notes.Skip(1)).All(pair => pair.First.EndMs <= pair.Second.StartMs)
        && AreValid(Pages, SCORE_REFERENCE_MAX_PAGE_NUM)
        && AreValid(Areas, SCORE_REFERENCE_MAX_AREA_NUM)
        && AreValid(Choruses, SCORE_REFERENCE_MAX_CHORUS_NUM);

    /// <summary>Reads raw reference data; null when it is malformed.</summary>
    public static Melody? FromBytes(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, int>(bytes);
        // The sum is done in long, so that huge counts cannot wrap round to a matching length. Two
        // notes and one page need 4 * (7 + 8 + 2) = 68 bytes. A stray byte at the end, which the
        // cast drops, fails here too.
        if (words is not [Magic, Version, >= 0 and var notes, >= 0 and var pages, >= 0 and var areas, >= 0 and var choruses,
                var titleEnd, .. var body]
            || bytes.Length != sizeof(int) * (HeaderWords + 4L * notes + 2L * pages + 2L * areas + 2L * choruses))
            return null;

        var spans = MemoryMarshal.Cast<int, SongSpan>(body[(4 * notes)..]);
        // With 2 pages and 1 area, the choruses start at span 3. ToArray copies, so the melody
        // does not depend on the caller's buffer.
        var melody = new Melody(
            MemoryMarshal.Cast<int, MelodyNote>(body[..(4 * notes)]).ToArray(),
            spans[..pages].ToArray(), spans.Slice(pages, areas).ToArray(), spans[(pages + areas)..].ToArray(), titleEnd);
        return melody.IsValid ? melody : null;
    }

    /// <summary>Little-endian 32-bit words: "SKRF", the version, four counts, the title's end, then the four lists.</summary>
    public byte[] ToBytes()
    {
        ReadOnlySpan<int> words =
        [
            Magic, Version, Notes.Length, Pages.Length, Areas.Length, Choruses.Length, TitleEndMs,
            .. MemoryMarshal.Cast<MelodyNote, int>(Notes.AsSpan()),
            .. MemoryMarshal.Cast<SongSpan, int>([.. Pages, .. Areas, .. Choruses]),
        ];
        return MemoryMarshal.AsBytes(words).ToArray();
    }

    public void CopyTo(ref SkorvaStruct.ScoreReferenceData record)
    {
        // Clears what a longer melody may have left, since the loops below write only as many
        // entries as there are.
        record = default;
        record.isValid = TRUE;
        record.minMidiNumber = Notes.Min(note => note.Midi);
        record.maxMidiNumber = Notes.Max(note => note.Midi);
        record.header = new()
        {
            version = Version,
            numNotes = Notes.Length,
            numPages = Pages.Length,
            numAreas = Areas.Length,
            numChoruses = Choruses.Length,
            titleEndTime = TitleEndMs,
        };
        // A note is deconstructed by position, so swapping two targets would still compile.
        for (var i = 0; i < Notes.Length; i++)
            (record.notesStartTimeMiliSec[i], record.notesFinishTimeMiliSec[i], record.notesMidiNumber[i],
                record.notesVelocity[i]) = Notes[i];
        Copy(Pages, record.pagesStartTimeMiliSec, record.pagesFinishTimeMiliSec);
        Copy(Areas, record.areasStartTimeMiliSec, record.areasFinishTimeMiliSec);
        Copy(Choruses, record.chorusesStartTimeMiliSec, record.chorusesFinishTimeMiliSec);
    }

    static void Copy(SongSpan[] spans, Span<int> starts, Span<int> ends)
    {
        for (var i = 0; i < spans.Length; i++)
            (starts[i], ends[i]) = spans[i];
    }

    /// <summary>
    /// An empty list passes, and so does a span of no length, unlike a note.
    /// </summary>
    static bool AreValid(SongSpan[] spans, int limit) =>
        spans.Length <= limit
        && spans.All(span => span.StartMs >= 0 && span.StartMs <= span.EndMs && span.EndMs <= LongestSongMs);
}
