namespace TolvSmph;

/// <summary>An icon whose picture is a function of how far its one animation has come.</summary>
public abstract class AnimatedMark : StaffMark
{
    const string Playing = "Play";

    readonly StaffMaterial material;
    readonly Animator animator;
    float progress;

    /// <param name="stays">It remains as its animation left it; otherwise it is spent then.</param>
    protected AnimatedMark(StaffMaterial material, float seconds, bool stays = false)
    {
        this.material = material;
        var play = new Clip(Playing, seconds).Track(value => Change(ref progress, value), (0, 0), (seconds, 1));
        Add(animator = new Animator(new Clip(LayerStateMachine.Idle, 0), play).AtEnd(Playing, LayerStateMachine.Idle));
        ManageAnimeState.Attach(animator, hides: !stays);
        if (!stays)
            new LayerStateMachine(animator, this).OnStateExited += _ => RaiseSpent();
    }

    public override void Hide()
    {
        base.Hide();
        animator.Enabled = false;
    }

    protected void Play(Vector2 position)
    {
        // Starting afresh from idle keeps an animation that is cut short from being reported as ended.
        Hide();
        (Position, animator.Enabled) = (position, true);
        animator.Enter(Playing);
    }

    /// <summary>Draws around the origin, <paramref name="progress"/> of the way through the animation.</summary>
    protected abstract void DrawIcon(Painter painter, float progress);

    protected sealed override void Draw(Painter painter)
    {
        painter.Alpha *= material.AlphaAt(X);
        if (painter.Alpha <= 0)
            return;
        painter.Canvas.Scale(material.Stretch, 1);
        DrawIcon(painter, progress);
    }
}
