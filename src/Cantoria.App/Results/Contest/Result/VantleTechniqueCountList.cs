using static Grisk.Skorva.SkorvaConstant;

namespace Vantle.ScoreResult;

/// <summary>How often each singing technique was heard.</summary>
public sealed class VantleTechniqueCountList() : VantleCountList(kind => new Row(Space.Tiny)
{
    new Image(StaffLook.IconOf((SingingTechniqueType)kind)).Sized(44),
    new Label(TextStyle.Small.Bold.In(Palette.Text), StaffLook.NameOf((SingingTechniqueType)kind)),
});
