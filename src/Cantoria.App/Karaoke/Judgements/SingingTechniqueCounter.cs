/*
 * Keeps the full count of each technique and copies it, capped, to the label with the same index.
 * Increase and Clear both go through SetCount, which keeps counts and labels in step.
 */
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>Counts the four singing techniques. It goes on counting while its labels are switched off.</summary>
public sealed class SingingTechniqueCounter : Component
{
    const uint NUM_MAX_DISPLAY_COUNTS = 99;
    const int NUM_SINGING_TECHNIQUES = (int)SingingTechniqueType.NUM_MAX_TYPE;

    public readonly CountLabel[] countsText = [new(), new(), new(), new()];

    readonly uint[] counts = new uint[NUM_SINGING_TECHNIQUES];

    public void Increase(SingingTechniqueType type)
    {
        // The cast turns a negative type into a huge number, so one comparison refuses values on
        // either side of the range.
        if ((uint)type < NUM_SINGING_TECHNIQUES)
            SetCount(type, GetCount(type) + 1);
    }

    public void SetCount(SingingTechniqueType type, uint count)
    {
        if ((uint)type >= NUM_SINGING_TECHNIQUES)
            return;
        counts[(int)type] = count;
        // A count of 120 is kept in full but shown as 99; the label draws two digits and would
        // show 120 as 20.
        countsText[(int)type].Count = GetCountWithLimit(type, NUM_MAX_DISPLAY_COUNTS);
    }

    public uint GetCount(SingingTechniqueType type) => counts[(int)type];

    public uint GetCountWithLimit(SingingTechniqueType type, uint limit) => Math.Min(GetCount(type), limit);

    public void Clear()
    {
        for (SingingTechniqueType type = 0; type < SingingTechniqueType.NUM_MAX_TYPE; type++)
            SetCount(type, 0);
    }
}
