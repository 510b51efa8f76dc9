using Vantle.Effect;

namespace Vantle;

/// <summary>A running value that counts to each figure and blinks at the last. A layout places its <c>Owner</c>.</summary>
public abstract class BlinkingValue : Component
{
    readonly ClipPlayer blinkAnimation;

    protected BlinkingValue(VantleValueAnimator animator)
    {
        var face = new SceneObject { animator.Owner };
        var blink = new Clip("blink", 0.9f, loops: true).Fade(face, (0, 1), (0.45f, 0.35f, Ease.Smooth), (0.9f, 1, Ease.Smooth));
        face.With(this).With(blinkAnimation = new ClipPlayer(blink));
    }

    public bool IsBlinking => blinkAnimation.IsPlaying;

    public void EnableBlinkAnimation() => blinkAnimation.Play();

    protected void StopBlinking() => blinkAnimation.StopAtStart();
}
