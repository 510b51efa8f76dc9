using static Grisk.Skorva.SkorvaConstant;

namespace Vantle;

/// <summary>The stars of the pages sung so far: blue, red, yellow and rainbow.</summary>
public sealed class StarCounter(PageStarCounter starCounter, bool isWide)
    : LiveCounter(kind => ContestLook.StarOf((StarType)kind), isWide)
{
    public int[] GetCounts() => [.. currentCounts];

    protected override uint LiveCount(int kind) => starCounter.GetCountOnUpdatePage((StarType)kind);
}
