using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>A star that leaps up in the colour of a verdict, among more twinkles the better it is.</summary>
public sealed class JudgeIcon(StaffMaterial material, float seconds, float radius) : AnimatedMark(material, seconds)
{
    const float Leap = 22;

    int place;

    public StarType Type { get; private set; }

    /// <param name="level">From 1, the least, to 4.</param>
    /// <param name="place">Its number in a row of stars.</param>
    public void Show(Vector2 position, uint level, int place)
    {
        (Type, this.place) = ((StarType)(Math.Clamp(level, 1, (uint)StarType.NUM_MAX_TYPE) - 1), place);
        Play(position);
    }

    protected override void DrawIcon(Painter painter, float progress)
    {
        var (rise, size) = (Ease.OutCubic.At(progress), radius * Ease.OutBack.At(Math.Min(1, progress * 3)));
        var (centre, color) = (new SKPoint(0, -Leap * rise), StaffLook.ColorOf(Type, place));
        painter.Alpha *= Math.Min(1, (1 - progress) * 3);

        var twinkles = (int)Type * 2;
        for (var i = 0; i < twinkles; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / twinkles + place);
            var at = centre + new SKPoint(cos * radius * 1.9f * rise, sin * radius * 1.9f * rise);
            StaffLook.DrawTwinkle(painter, at, size * 0.4f, 0, StaffLook.ColorOf(Type, place + i));
        }
        StaffLook.DrawStar(painter, centre, size, (rise - 1) * 72, color);
        StaffLook.DrawStar(painter, centre, size * 0.5f, (rise - 1) * 72, color.MixedWith(Palette.Text, 0.7f));
    }
}
