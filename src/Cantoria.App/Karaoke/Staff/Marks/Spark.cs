/*
 * Draws a twinkle over a disc that shrinks, drifts and fades; Fly picks its random turn and size
 * once before playing, and DrawIcon works out each frame from those two and the progress.
 */
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>A twinkle where the voice just was.</summary>
public sealed class Spark(StaffMaterial material) : AnimatedMark(material, Trajectory.AnimationDuration)
{
    const float Radius = 24, Drift = 26;

    float degrees, scale;

    public void Fly(Vector2 position)
    {
        (degrees, scale) = (Random.Shared.NextSingle() * 360, 1 + (Random.Shared.NextSingle() - 0.5f) * 0.3f);
        Play(position);
    }

    protected override void DrawIcon(Painter painter, float progress)
    {
        // Scale lies between 0.85 and 1.15, and the radius ends at a fifth of where it began: at
        // scale 1, 24 shrinks to 4.8.
        var radius = Radius * scale * (1 - Ease.OutQuad.At(progress) * 0.8f);
        var centre = new SKPoint(0, MathF.Sin(degrees) * Drift * Ease.InQuad.At(progress));
        painter.Alpha *= 1 - Ease.InQuad.At(progress);
        painter.Canvas.DrawCircle(centre, radius * 0.55f, painter.Fill(Palette.Cyan.Faded(0.35f)));
        StaffLook.DrawTwinkle(painter, centre, radius, degrees + progress * 90, Palette.Text.MixedWith(Palette.Cyan, progress));
    }
}
