/*
 * Places a star for each note verdict that falls within the page's displayed time, at the height
 * of the reference melody. Draw adds to the stars already shown, taking them from a pool that
 * Erase clears.
 */
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The stars over the judged notes of a page.</summary>
public sealed class NoteJudge : SceneObject
{
    const int MAX_NUM_DRAW_PER_PAGE = 100;
    const float Radius = 15;

    readonly ScoringPage page;
    readonly ObjectPool<JudgeIcon> objectsPool;

    public NoteJudge(ScoringPage page) => (this.page, objectsPool) =
        (page, new(MAX_NUM_DRAW_PER_PAGE, this, () => new JudgeIcon(page.Material, NoteJudgeIcon.AnimationDuration, Radius)));

    public IReadOnlyList<JudgeIcon> Icons => objectsPool.Used;

    public void Draw(List<NoteJudgeResultData> judgements, double latency)
    {
        // A batch larger than what remains in the pool is dropped whole: with 98 of 100 in use,
        // three verdicts show no star.
        if (judgements.Count > objectsPool.GetNumRemainObjects())
            return;

        foreach (var judgement in judgements)
        {
            // Taken off first, so that the page test, the height and the horizontal place all use
            // the same moment: 10.5 with a latency of 0.5 is drawn at 10.
            var time = judgement.detectedTime - latency;
            if (time <= page.displayTimeSec.start || time > page.displayTimeSec.finish)
                continue;
            var y = page.YOf(page.referenceNote.GetMidiNumberByTimeSec(time)) + NoteJudgeIcon.OffsetPositionYFromLine;
            objectsPool.GetObject()?.Show(new Vector2(page.XOf(time), y), judgement.level, place: (int)page.XOf(time));
        }
    }

    public void Erase() => objectsPool.ClearObjects();
}
