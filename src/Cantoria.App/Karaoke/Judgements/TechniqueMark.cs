using static Grisk.Skorva.SkorvaConstant;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The sign of a singing technique, which pops up and stays.</summary>
public sealed class TechniqueMark(StaffMaterial material) : AnimatedMark(material, TechniqueIcon.AnimationDuration, stays: true)
{
    public SingingTechniqueType Type { get; private set; }

    public void Show(Vector2 position, SingingTechniqueType type)
    {
        Type = type;
        Play(position);
    }

    protected override void DrawIcon(Painter painter, float progress)
    {
        var (radius, ripple) = (TechniqueIcon.Size.X / 2, StaffLook.ColorOf(Type).Faded(1 - progress));
        if (progress < 1)
            painter.Canvas.DrawCircle(0, 0, radius * (1 + progress), painter.Stroke(ripple, 4));
        StaffLook.DrawTechnique(painter, Type, default, radius * Ease.OutBack.At(progress));
    }
}
