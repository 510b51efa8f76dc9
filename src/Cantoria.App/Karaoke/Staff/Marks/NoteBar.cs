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

    /// <summary>Its page's picture shows it, so it draws nothing itself.</summary>
    public bool IsPictured { get; set; }

    /// <summary>Where it draws, about its position.</summary>
    public SKRect Reach
    {
        get
        {
            var margin = (Look.Halo.Alpha > 0 ? HaloWidth : 0) + 1;
            return SKRect.Inflate(Body, margin, margin);
        }
    }

    /// <summary>It has grown all the way to its end.</summary>
    public bool HasCaughtUp => MathF.Abs(page.XOf(Time.finish) - X - length) < 0.01f;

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

    /// <summary>Reaches its end at once: for a bar that has all but caught up and stands still from now on.</summary>
    public void Settle() => CatchUp(share: 1);

    public override void Hide()
    {
        base.Hide();
        IsPictured = false;
    }

    /// <summary>Draws it as it looks where its page shows fully, about its position.</summary>
    public void DrawWhole(Painter painter) => Paint(painter, throughEdge: false);

    protected override void Draw(Painter painter)
    {
        if (!IsPictured)
            Paint(painter, throughEdge: true);
    }

    SKRect Body
    {
        get
        {
            var inset = Gap + (Note.ReferenceHeight - thickness) / 2;
            return new SKRect(inset, -thickness / 2, length - inset, thickness / 2);
        }
    }

    void Paint(Painter painter, bool throughEdge)
    {
        var body = Body;
        if (body.Width <= 0)
            return;

        var gloss = new SKRect(body.Left + 8, body.Top + 3.5f, body.Right - 8, body.Top + 8);
        Capsule(SKRect.Inflate(body, HaloWidth, HaloWidth), Look.Halo);
        Capsule(body, Look.Body);
        Capsule(gloss, Look.Gloss);
        Capsule(SKRect.Inflate(body, -RimWidth / 2, -RimWidth / 2), Look.Rim, RimWidth);

        void Capsule(SKRect area, SKColor color, float rim = 0)
        {
            if (throughEdge)
                page.Material.DrawCapsule(painter, X, area, color, rim);
            else
                page.Material.DrawWholeCapsule(painter, area, color, rim);
        }
    }
}
