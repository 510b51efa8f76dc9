using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>A pitch held for a time, as a capsule on a page.</summary>
public sealed class NoteBar(ScoringPage page, float thickness) : StaffMark
{
    const float RimWidth = 2.5f, HaloWidth = 6, Gap = 1;

    float length;

    public ScoringPage.TimeSec Time { get; private set; }
    public int MidiNumber { get; private set; }
    public StaffLook.BarLook Look { get; private set; } = StaffLook.Reference;

    public static NoteBar? LastBegun(IReadOnlyList<NoteBar> bars, double time)
    {
        for (var i = bars.Count - 1; i >= 0; i--)
        {
            if (bars[i].Time.start <= time)
                return bars[i];
        }
        return null;
    }

    /// <summary>Puts the bar on the page, as yet with no length: see <see cref="CatchUp"/>.</summary>
    public void Show(ScoringPage.TimeSec time, int midiNumber, StaffLook.BarLook look)
    {
        Time = time with { start = Math.Max(time.start, page.displayTimeSec.start) };
        EndAt(time.finish);
        (MidiNumber, Look, length, IsVisible) = (midiNumber, look, 0, true);
        Position = new Vector2(page.XOf(Time.start), page.YOf(midiNumber) + 0.5f - Note.IntervalPerMidiValue);
    }

    public void EndAt(double time) =>
        Time = Time with { finish = Math.Max(Time.start, Math.Min(time, page.displayTimeSec.finish)) };

    /// <summary>Grows by a share of what it lacks to reach its end.</summary>
    public void CatchUp(float share) => Change(ref length, float.Lerp(length, page.XOf(Time.finish) - X, share));

    protected override void Draw(Painter painter)
    {
        var inset = Gap + (Note.ReferenceHeight - thickness) / 2;
        var (material, body) = (page.Material, new SKRect(inset, -thickness / 2, length - inset, thickness / 2));
        if (body.Width <= 0)
            return;

        var gloss = new SKRect(body.Left + 8, body.Top + 3.5f, body.Right - 8, body.Top + 8);
        material.DrawCapsule(painter, X, SKRect.Inflate(body, HaloWidth, HaloWidth), Look.Halo);
        material.DrawCapsule(painter, X, body, Look.Body);
        material.DrawCapsule(painter, X, gloss, Look.Gloss);
        material.DrawCapsule(painter, X, SKRect.Inflate(body, -RimWidth / 2, -RimWidth / 2), Look.Rim, RimWidth);
    }
}
