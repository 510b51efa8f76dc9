using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The lines of the staff, a whole tone apart, hanging from the top of its rectangle.</summary>
public sealed class StaffNotation : SceneObject
{
    const int LINE_NUM = 12;

    protected override void Draw(Painter painter)
    {
        for (var i = 0; i < LINE_NUM; i++)
            painter.Canvas.DrawRect(0, Lines.Interval * i - Lines.Width / 2, Width, Lines.Width, painter.Fill(StaffLook.Line));
    }
}
