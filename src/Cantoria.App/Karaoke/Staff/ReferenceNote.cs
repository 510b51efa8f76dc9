using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The melody that a page asks for. The song's highest and lowest notes stand out.</summary>
public sealed class ReferenceNote : SceneObject
{
    const int NUM_MAX_NOTE_PER_PAGE = 100, BarsPerHiddenFrame = 2;

    readonly ScoringPage page;
    readonly ObjectPool<NoteBar> notesPool;
    readonly PagePicture picture;

    public ReferenceNote(ScoringPage page)
    {
        (this.page, notesPool) = (page, new(NUM_MAX_NOTE_PER_PAGE, this, () => new NoteBar(page, Note.ReferenceHeight)));
        picture = new PagePicture(page.Material, this);
    }

    public IReadOnlyList<NoteBar> Bars => notesPool.Used;

    public void Draw()
    {
        if (page.displayTimeSec.span <= 0)
            return;

        var reference = page.Reference;
        for (var i = page.firstNoteIndex; i < page.firstNoteIndex + page.numNotes && notesPool.GetObject() is { } bar; i++)
        {
            var midi = reference.MidiNumber(i);
            var isExtreme = midi == reference.Data.minMidiNumber || midi == reference.Data.maxMidiNumber;
            bar.Show(reference.Note(i), midi, isExtreme ? StaffLook.HighOrLow : StaffLook.Reference);
            bar.CatchUp(share: 1);
        }
        picture.Invalidate();
        Invalidate();
    }

    public void Erase()
    {
        notesPool.ClearObjects();
        picture.Invalidate();
    }

    // The melody stays as it is while its page is sung: it is drawn once, and copied through the edge that wipes it. A page
    // is loaded seconds before it shows, in a frame that does much else, so its bars are drawn a few a frame until then.
    protected override void Draw(Painter painter) =>
        picture.Draw(painter, Bars, Bars.Count, page.Material.HidesAll ? BarsPerHiddenFrame : int.MaxValue);

    protected override void OnDestroyed() => picture.Dispose();

    /// <summary>Of the last note begun by then, or of the first before any; 0 on an empty page.</summary>
    public int GetMidiNumberByTimeSec(double time) =>
        NoteBar.LastBegun(Bars, time)?.MidiNumber ?? (Bars.Count > 0 ? Bars[0].MidiNumber : 0);
}
