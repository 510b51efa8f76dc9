namespace TolvSmph;

/// <summary>A widget that grows to its value over <see cref="animDuration"/> seconds.</summary>
public abstract class ResultWidget : SceneObject
{
    public float animDuration = 1;

    protected ResultWidget() => Add(new Hooks { EveryFrame = Advance });

    /// <summary>The progress, from 0 to 1; -1 before it has begun.</summary>
    public float animScale { get; private set; } = -1;

    public bool IsAnimFinished() => animScale >= 1;

    public virtual void StartAnim() => MoveTo(0);

    public virtual void Show() => MoveTo(1);

    /// <summary>Brings the widget's children in line with the progress. One that draws itself needs none of this.</summary>
    protected virtual void OnProgress() { }

    void Advance()
    {
        if (animScale is >= 0 and < 1)
            MoveTo(Math.Min(1, animScale + FrameClock.DeltaTime / animDuration));
    }

    void MoveTo(float progress)
    {
        animScale = progress;
        OnProgress();
        Invalidate();
    }
}
