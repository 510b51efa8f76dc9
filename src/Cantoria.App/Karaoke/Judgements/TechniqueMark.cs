/*
 * Animates a technique's sign as it pops up, then draws it through a resting picture for as long
 * as it stays. Show sets the type and invalidates that picture before it starts the animation,
 * Hide releases it, and destruction disposes of it.
 */
using static Grisk.Skorva.SkorvaConstant;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The sign of a singing technique, which pops up and stays.</summary>
public sealed class TechniqueMark : AnimatedMark
{
    static readonly float Radius = TechniqueIcon.Size.X / 2;

    static readonly SKRect Reach = SKRect.Inflate(new SKRect(-Radius, -Radius, Radius, Radius), 2, 2);

    readonly RestingPicture resting;

    /// <summary>
    /// The callback reads Type when it runs, so the one picture serves whatever type the mark is
    /// given later.
    /// </summary>
    public TechniqueMark(StaffMaterial material) : base(material, TechniqueIcon.AnimationDuration, stays: true) =>
        resting = new RestingPicture(painter => StaffLook.DrawTechnique(painter, Type, default, Radius));

    public SingingTechniqueType Type { get; private set; }

    public void Show(Vector2 position, SingingTechniqueType type)
    {
        Type = type;
        // A mark can be shown again with another type, and the picture of the former one must not
        // reappear.
        resting.Invalidate();
        Play(position);
    }

    protected override void DrawIcon(Painter painter, float progress)
    {
        // Once it has popped up it stays as it is for the rest of its page.
        if (progress >= 1)
        {
            resting.Draw(painter, Reach);
            return;
        }
        // The ring widens from one radius to two as it fades: halfway it stands at 1.5 radii and
        // half strength.
        var ripple = StaffLook.ColorOf(Type).Faded(1 - progress);
        painter.Canvas.DrawCircle(0, 0, Radius * (1 + progress), painter.Stroke(ripple, 4));
        StaffLook.DrawTechnique(painter, Type, default, Radius * Ease.OutBack.At(progress));
    }

    public override void Hide()
    {
        base.Hide();
        resting.Release();
    }

    protected override void OnDestroyed() => resting.Dispose();
}
