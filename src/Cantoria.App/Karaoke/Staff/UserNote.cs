using Grisk.Skorva;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>What was sung on a page: ratings of one note at one pitch join into a bar that grows.</summary>
public sealed class UserNote : SceneObject
{
    const double SectionSeconds = 0.4;

    // Ratings come a few times a second. The bars glide after them at this rate per second.
    const float GlideRate = 16;

    readonly ScoringPage page;
    readonly ObjectPool<NoteBar> notesPool;
    readonly PagePicture picture;

    /// <summary>How many bars, from the first, have reached their ends for good and are kept in the picture.</summary>
    int settled;

    /// <summary>The stretch that is still growing; none until one has begun.</summary>
    NoteInfo? preNoteInfo;

    public UserNote(ScoringPage page)
    {
        this.page = page;
        notesPool = new(SkorvaConstant.NUM_MAX_USER_NOTES_PRE_PAGE, this, () => new NoteBar(page, Note.Height));
        picture = new PagePicture(page.Material, this);
    }

    public IReadOnlyList<NoteBar> Bars => notesPool.Used;

    public void Draw(List<StreamRatingResult400msData> ratings, double latency)
    {
        foreach (var rating in ratings)
        {
            // A listener's ratings come from another device, which may name any note.
            if (rating.indexRefNote >= 0 && rating.indexRefNote < page.Reference.NumNotes)
                Take(rating, rating.endTime - latency);
        }

        var glide = 1 - MathF.Exp(-GlideRate * FrameClock.DeltaTime);
        for (var i = 0; i < Bars.Count; i++)
            Bars[i].CatchUp(glide);

        // Only the last bar may still be lengthened; those before it stand still once they have caught up.
        for (; settled < Bars.Count - 1 && Bars[settled].HasCaughtUp; settled++)
            Bars[settled].Settle();
    }

    /// <summary>Goes on where the page before left off. The bar itself stays on that page.</summary>
    public void ContinueFrom(UserNote source) => preNoteInfo = source.preNoteInfo is { } info ? info with { Bar = null } : null;

    public void Erase()
    {
        notesPool.ClearObjects();
        (preNoteInfo, settled) = (null, 0);
        picture.Invalidate();
    }

    /// <summary>Of the last bar begun by then; 0 before any.</summary>
    public int GetMidiNumberByTimeSec(double time) => NoteBar.LastBegun(Bars, time)?.MidiNumber ?? 0;

    // The bars that have settled are copied; those still growing draw themselves over them.
    protected override void Draw(Painter painter) => picture.Draw(painter, Bars, settled);

    protected override void OnDestroyed() => picture.Dispose();

    void Take(in StreamRatingResult400msData rating, double heardUntil)
    {
        var (index, note) = (rating.indexRefNote, page.Reference.Note(rating.indexRefNote));
        var end = Math.Min(heardUntil, note.finish);
        if (preNoteInfo is not { } growing)
        {
            if (page.displayTimeSec.Contains(heardUntil) && index >= page.firstNoteIndex)
                Begin(rating, note.start + (index == page.firstNoteIndex ? 0 : rating.indexSection * SectionSeconds), end);
        }
        else if (index != growing.Note)
        {
            if (index >= page.firstNoteIndex + page.numNotes)
                return;
            growing.Bar?.EndAt(page.Reference.Note(growing.Note).finish);
            Begin(rating, note.start, end);
        }
        else if (rating.midiNumber != growing.MidiNumber)
            Begin(rating, growing.End, end);
        else
        {
            growing.Bar?.EndAt(end);
            preNoteInfo = growing with { End = end };
        }
    }

    void Begin(in StreamRatingResult400msData rating, double start, double end)
    {
        // Ratings lag behind the cursor, so the last ones of the page before arrive here too.
        var isDrawn = rating.isMeasured == SkorvaConstant.TRUE && rating.indexRefNote >= page.firstNoteIndex;
        var bar = isDrawn ? notesPool.GetObject() : null;
        var look = rating.isPassed == SkorvaConstant.TRUE ? StaffLook.Success : StaffLook.Miss;
        bar?.Show(new(start, end), rating.midiNumber, look);
        preNoteInfo = new NoteInfo(bar, rating.indexRefNote, rating.midiNumber, end);
    }

    /// <param name="Bar">None for a stretch of silence.</param>
    readonly record struct NoteInfo(NoteBar? Bar, int Note, int MidiNumber, double End);
}
