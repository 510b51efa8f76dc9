namespace TolvSmph;

/// <summary>Half of a slide: an object travels between its resting place and one beside it, where it is invisible.</summary>
public readonly struct TransitionParam(
    SceneObject target, float xOffset, float yOffset, float ratioX, float ratioY, float interval)
{
    public readonly float x = target.X, y = target.Y;
    public readonly float xTarget = target.X + xOffset * ratioX, yTarget = target.Y + yOffset * ratioY;
    public readonly SceneObject targetRect = target;

    /// <summary>Across, by a share of the object's own width; a positive one leads to the right.</summary>
    public TransitionParam(SceneObject target, float ratioX, float interval)
        : this(target, target.Width, 0, ratioX, 0, interval) { }

    /// <summary>Slides away and leaves the object there.</summary>
    public Tween SlideOut() => Tween.Value(targetRect, 0, 1, interval, OnFadeMoveCommon);

    public Tween SlideIn()
    {
        OnFadeMoveCommon(1);
        return Tween.Value(targetRect, 1, 0, interval, OnFadeMoveCommon);
    }

    /// <summary>Back at its resting place, fully visible.</summary>
    public void ResetPosition() => OnFadeMoveCommon(0);

    void OnFadeMoveCommon(float v)
    {
        var away = Ease.Smooth.At(v);
        targetRect.Position = Vector2.Lerp(new Vector2(x, y), new Vector2(xTarget, yTarget), away);
        targetRect.Alpha = 1 - away;
    }
}
