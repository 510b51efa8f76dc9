/*
 * Puts a sign above the melody for each technique detected within the page. Draw adds to the signs
 * already there and Erase clears them, so passing the same detection twice uses two marks. When
 * the pool has none left to give, the remaining signs are left out.
 */
using static Grisk.Skorva.SkorvaConstant;
using static Grisk.Skorva.SkorvaStruct;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The signs of the techniques heard on a page.</summary>
public sealed class SingingTechnique : SceneObject
{
    const int NUM_MAX_SINGING_TECHNIQUE_PER_PAGE = 100;

    readonly ScoringPage page;
    readonly ObjectPool<TechniqueMark> iconsPool;

    public SingingTechnique(ScoringPage page) =>
        (this.page, iconsPool) = (page, new(NUM_MAX_SINGING_TECHNIQUE_PER_PAGE, this, () => new TechniqueMark(page.Material)));

    public IReadOnlyList<TechniqueMark> Icons => iconsPool.Used;

    public void Draw(List<DetectedSingingTechniqueData> techniques)
    {
        foreach (var technique in techniques)
        {
            var time = technique.detectedTime;
            // The range opens with the displayed time but closes with the page's own time; a
            // technique exactly at the finish is left out.
            if (time < page.displayTimeSec.start || time >= page.pageTimeSec.finish)
                continue;

            // An unknown type borrows the PORTUP sign. The shift below tests the type as it
            // arrived, so a borrowed sign stays centred on its time.
            var isKnown = technique.type is >= 0 and < SingingTechniqueType.NUM_MAX_TYPE;
            var type = isKnown ? technique.type : SingingTechniqueType.PORTUP;

            // A slide up leads into its note, so its sign stands before it.
            var x = page.XOf(time) - (technique.type == SingingTechniqueType.PORTUP ? TechniqueIcon.Size.X / 2 : 0);
            var y = page.YOf(page.TopMidiNumberAt(time)) + TechniqueIcon.OffsetPositionYFromLine;
            iconsPool.GetObject()?.Show(new Vector2(x, y), type);
        }
    }

    public void Erase() => iconsPool.ClearObjects();
}
