/*
 * Feeds a LiveCounter from a SingingTechniqueCounter that the narrow and the wide counter share,
 * so Setup on either one empties the tallies of both.
 */
using static Grisk.Skorva.SkorvaConstant;

namespace Vantle;

/// <summary>The singing techniques heard so far.</summary>
public sealed class TechniqueCounter(SingingTechniqueCounter techniqueCounter, bool isWide)
    : LiveCounter(kind => StaffLook.IconOf((SingingTechniqueType)kind), isWide)
{
    public override void Setup()
    {
        base.Setup();
        techniqueCounter.Clear();
    }

    protected override uint LiveCount(int kind) => techniqueCounter.GetCount((SingingTechniqueType)kind);
}
