/*
 * Sets the opacity of its owner each frame from a small state machine. A moved value or a hovering
 * pointer makes the bar opaque and restarts the wait of hideTime; after that FadingOut dims it,
 * until Nothing leaves it at zero.
 */
namespace TolvSmph;

/// <summary>Shows a scroll bar while its view moves or the pointer is on it, and fades it afterwards.</summary>
public sealed class AutoHideScrollBar : Component
{
    public enum State { WaitingHide, FadingOut, Nothing }

    const float hideTime = 0.5f, fadeTime = 0.3f;

    State state = State.Nothing;
    float hideDeltaTime, hideFadeTime, alpha;

    public void OnScrollbarValueChanged()
    {
        (hideDeltaTime, hideFadeTime, alpha, state) = (0, 0, 1, State.WaitingHide);
        Owner.Invalidate();
    }

    protected override void OnFrame()
    {
        if (Owner is Control { IsHovered: true })
            (hideDeltaTime, hideFadeTime, alpha, state) = (0, 0, 1, State.WaitingHide);
        else if (state == State.WaitingHide && (hideDeltaTime += FrameClock.DeltaTime) > hideTime)
            state = State.FadingOut;
        else if (state == State.FadingOut)
        {
            // Each factor applies to an alpha that is already lowered, so the fade is steeper than
            // a straight line: frames at 0.1 and 0.2 seconds give about 0.67 and 0.22.
            hideFadeTime += FrameClock.DeltaTime;
            (state, alpha) = hideFadeTime > fadeTime ? (State.Nothing, 0) : (state, alpha * (1 - hideFadeTime / fadeTime));
        }
        Owner.Alpha = alpha;
    }
}
