/*
 * Reads the song's note, page and area times, kept as whole milliseconds, out of one shared record
 * by index. Nothing here checks an index, so callers keep it from 0 to below the matching count,
 * as UserNote does before asking for a note.
 */
using static Grisk.Skorva.SkorvaStruct;

namespace TolvSmph;

/// <summary>The song's reference melody, in seconds. The record is large, so the whole staff shares this copy.</summary>
public sealed class StaffReference
{
    public ScoreReferenceData Data;

    public int NumNotes => Data.header.numNotes;
    public int NumPages => Data.header.numPages;
    public int NumAreas => Data.header.numAreas;

    public ScoringPage.TimeSec Note(int index) => Seconds(Data.notesStartTimeMiliSec[index], Data.notesFinishTimeMiliSec[index]);

    public ScoringPage.TimeSec Page(int index) => Seconds(Data.pagesStartTimeMiliSec[index], Data.pagesFinishTimeMiliSec[index]);

    public ScoringPage.TimeSec Area(int index) => Seconds(Data.areasStartTimeMiliSec[index], Data.areasFinishTimeMiliSec[index]);

    public int MidiNumber(int note) => Data.notesMidiNumber[note];

    /// <summary>
    /// The divisor is a double so that fractions survive: 1500 ms gives 1.5, where whole-number
    /// division would give 1.
    /// </summary>
    static ScoringPage.TimeSec Seconds(int startMs, int finishMs) => new(startMs / 1000.0, finishMs / 1000.0);
}
