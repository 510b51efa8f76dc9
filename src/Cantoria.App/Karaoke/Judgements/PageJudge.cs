/*
 * Works out where a row of stars stands along a page's melody, then releases them one by one. Draw
 * computes the positions and restarts the sequence; DrawWithDelay, called by Draw and then in each
 * frame, shows the next star once its time has come. A nextIcon equal to the array's length means
 * that nothing is waiting, as at creation and after Erase.
 */
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The row of stars that runs along the melody when a page has been judged.</summary>
public sealed class PageJudge : Component
{
    const float Radius = 28, FirstX = PageJudgeIcon.FirstOffsetPositionX - Page.AreaMarginWidth;

    readonly JudgeIcon[] objects = new JudgeIcon[PageJudgeIcon.MaxNum];
    /// <summary>
    /// Filled completely by Draw, so that stars released later need nothing more from the page.
    /// </summary>
    readonly Vector2[] positions = new Vector2[PageJudgeIcon.MaxNum];
    int nextIcon = PageJudgeIcon.MaxNum;
    double nextIconTime;
    uint level;

    public PageJudge()
    {
        for (var i = 0; i < objects.Length; i++)
            objects[i] = new JudgeIcon(Material, PageJudgeIcon.AnimationDuration, Radius);
    }

    /// <summary>Its own, since the stars outlast the page that fades beneath them.</summary>
    public StaffMaterial Material { get; } = new();

    public IReadOnlyList<JudgeIcon> Icons => objects;

    public SceneObject Build() => new SceneObject(nameof(PageJudge)) { this }.Holding(objects);

    public void Draw(List<PageJudgeResultData> judgements, ScoringPage page, int pageIndex)
    {
        var display = page.displayTimeSec;
        foreach (var judgement in judgements)
        {
            // If several verdicts name this page, each restarts the sequence and the last one sets
            // the level.
            if (judgement.indexRefNote != pageIndex)
                continue;
            for (var i = 0; i < positions.Length; i++)
            {
                var x = FirstX + PageJudgeIcon.HorizontalInterval * i;
                // Maps x to a time over the displayed span, then adds the FirstX share of the
                // page's own span: a FirstX of a tenth of the width adds a tenth of that span.
                var time = display.start + (page.pageTimeSec.span * FirstX + display.span * x) / Page.AreaSize.X;
                positions[i] = new Vector2(x, page.YOf(page.TopMidiNumberAt(time)));
            }
            (level, nextIcon, nextIconTime) = (judgement.level, 0, FrameClock.Time);
            DrawWithDelay();
        }
    }

    public void Erase()
    {
        // Ends the sequence too; otherwise OnFrame would go on releasing stars after the row was
        // hidden.
        nextIcon = objects.Length;
        foreach (var icon in objects)
            icon.Hide();
    }

    protected override void OnFrame() => DrawWithDelay();

    // Stepped by hand, because starting a routine allocates.
    void DrawWithDelay()
    {
        if (nextIcon == objects.Length || FrameClock.Time < nextIconTime)
            return;
        objects[nextIcon].Show(positions[nextIcon], level, place: nextIcon);
        (nextIcon, nextIconTime) = (nextIcon + 1, nextIconTime + PageJudgeIcon.DelayTime);
    }
}
