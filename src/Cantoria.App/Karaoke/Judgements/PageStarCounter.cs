using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>Counts the pages' stars by colour, and remembers the counts as they were when the last page ended.</summary>
public sealed class PageStarCounter : Component
{
    const int NUM_STARS = (int)StarType.NUM_MAX_TYPE;

    readonly uint[] counts = new uint[NUM_STARS], countsOnUpdatePage = new uint[NUM_STARS];

    public void Increase(StarType type)
    {
        if ((uint)type < NUM_STARS)
            counts[(int)type]++;
    }

    public void Clear()
    {
        Array.Clear(counts);
        UpdateCountOnUpdatePage();
    }

    public void UpdateCountOnUpdatePage() => counts.CopyTo(countsOnUpdatePage, 0);

    public uint GetCount(StarType type) => counts[(int)type];

    public uint GetCountOnUpdatePage(StarType type) => countsOnUpdatePage[(int)type];

    public uint GetCountOnUpdatePageWithLimit(StarType type, uint limit) => Math.Min(GetCountOnUpdatePage(type), limit);
}
