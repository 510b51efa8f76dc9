/*
 * Draws the member's panel in its own colours and lifts it from its resting line below the best
 * three to the line it has earned. SetTargetPosition must be called before the clip plays, as the
 * clip reads the target while it runs; a flash over the plate follows the landing.
 */
namespace Vantle.ScoreResult;

/// <summary>The member's panel, which rises from below the best three to its place among them.</summary>
public sealed class VantleGlobalRankListUserObj : VantleGlobalRankListObj
{
    float gallLocalPosition;

    public VantleGlobalRankListUserObj() : base(Palette.Text)
    {
        var panelEffectImage = new Box(Palette.Text, plate.Radius).Floating();
        (plate.Fill, placeText.Color) = (Palette.Accent, Palette.Text);
        plate.Add(panelEffectImage);
        // The shift is relative to the resting line: for second place the target lies two lines
        // higher, so the plate moves from 0 to 232. It arrives at 1.1 seconds, just before the
        // flash begins.
        Animate(new Clip("rise", 1.8f)
            .Track(rate => plate.Y = rate * (gallLocalPosition - Owner.Y), (0.2f, 0), (1.1f, 1, Ease.Smooth))
            .Fade(plate, (0, 0), (0.3f, 1))
            .Scale(plate, (0, 1), (0.3f, 1.06f), (1.1f, 1.06f), (1.3f, 1, Ease.OutCubic))
            .Fade(panelEffectImage, (1.15f, 0), (1.25f, 0.85f), (1.8f, 0)));
    }

    public void SetTargetPosition(float y) => gallLocalPosition = y;
}
