using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>One line of lyrics on the staff: its reference notes, what was sung, and the verdicts on it.</summary>
public sealed class ScoringPage : Component
{
    const double INVALID_TIME_SEC = -1;
    const int SemitonesOnPage = 27;

    public readonly ReferenceNote referenceNote;
    public readonly UserNote userNote;
    public readonly SingingTechnique technique;
    public readonly NoteJudge noteJudge;
    public readonly UserRawPitch userRawPitch;

    public ScoringPage(StaffReference reference)
    {
        Reference = reference;
        (referenceNote, userNote, technique, noteJudge, userRawPitch) = (new(this), new(this), new(this), new(this), new(this));

        // What is drawn straight changes with the edge; what is kept is copied through it anew.
        Material.Changed += referenceNote.Invalidate;
    }

    public StaffReference Reference { get; }
    public StaffMaterial Material { get; } = new();

    /// <summary>From the start of the first note to the end of the last: the time that the page's width stands for.</summary>
    public TimeSec displayTimeSec { get; private set; }

    /// <summary>The time during which this is the current page.</summary>
    public TimeSec pageTimeSec { get; private set; }

    public int firstNoteIndex { get; private set; }
    public int numNotes { get; private set; }

    /// <summary>The pitch at the top of the page.</summary>
    public int maxMidiNumber { get; private set; }

    public bool isValid { get; private set; }

    public SceneObject Build() => new(nameof(ScoringPage)) { this, referenceNote, userNote, technique, noteJudge, userRawPitch };

    public float XOf(double time) => (float)(Page.AreaSize.X * (time - displayTimeSec.start) / displayTimeSec.span);

    public float YOf(int midiNumber) => -Note.IntervalPerMidiValue * (maxMidiNumber - (float)midiNumber);

    /// <summary>The higher of the sung and the reference pitch, above which an icon hides neither.</summary>
    public int TopMidiNumberAt(double time) =>
        Math.Max(userNote.GetMidiNumberByTimeSec(time), referenceNote.GetMidiNumberByTimeSec(time));

    /// <summary>Loads a page of the reference. False, and nothing changes, if the song has no such page.</summary>
    public bool SetPageData(int index, TimeSec? previous)
    {
        if (index < 0 || index >= Reference.NumPages)
            return false;

        var page = Reference.Page(index);
        var (first, count, highest, lowest) = (FirstNoteOf(page, previous), 0, 0, 10000);
        for (var i = first; i < Reference.NumNotes && Reference.Note(i).start < page.finish; i++, count++)
            (highest, lowest) = (Math.Max(highest, Reference.MidiNumber(i)), Math.Min(lowest, Reference.MidiNumber(i)));

        maxMidiNumber = CentredTop(Reference.Data.minMidiNumber, Reference.Data.maxMidiNumber)
            ?? CentredTop(lowest, highest) ?? highest;
        displayTimeSec = new(Reference.Note(first).start, Reference.Note(first + Math.Max(count - 1, 0)).finish);
        pageTimeSec = new(
            Math.Max((previous?.finish ?? INVALID_TIME_SEC) + 0.001, Math.Min(page.start, displayTimeSec.start)),
            Math.Max(page.finish, displayTimeSec.finish));
        (firstNoteIndex, numNotes, isValid) = (first, count, true);
        referenceNote.Draw();
        return true;
    }

    public void DrawResult(ScoringData data, int micLatencyMs)
    {
        if (displayTimeSec.span <= 0)
            return;

        var latency = micLatencyMs / 1000.0;
        userNote.Draw(data.userNoteDataList, latency);
        technique.Draw(data.techniqueDataList);
        noteJudge.Draw(data.noteJudgeDataList, latency);
        userRawPitch.Draw(data.userRawPitchDataList, latency);
    }

    public void CopyDrewNotesInfo(ScoringPage source) => userNote.ContinueFrom(source.userNote);

    public void ClearNotes()
    {
        referenceNote.Erase();
        userNote.Erase();
        technique.Erase();
        noteJudge.Erase();
        userRawPitch.Erase();
    }

    public void Clear()
    {
        Unload(0);
        ClearNotes();
    }

    public void SetInvalidData() => Unload(INVALID_TIME_SEC);

    static int? CentredTop(int lowest, int highest) =>
        highest - lowest < SemitonesOnPage ? highest + (SemitonesOnPage - (highest - lowest)) / 2 : null;

    void Unload(double time) =>
        (displayTimeSec, pageTimeSec, maxMidiNumber, isValid) = (new(time, time), new(time, time), 0, false);

    int FirstNoteOf(TimeSec page, TimeSec? previous)
    {
        for (var i = 0; i < Reference.NumNotes; i++)
        {
            if (Reference.Note(i).finish > page.start && (previous is null || Reference.Note(i).start >= previous.Value.finish))
                return i;
        }
        return 0;
    }

    public readonly record struct TimeSec(double start, double finish)
    {
        public double span => finish - start;

        public bool Contains(double time) => start <= time && time <= finish;
    }
}
