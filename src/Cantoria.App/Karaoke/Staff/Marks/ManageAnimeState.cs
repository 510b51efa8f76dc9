namespace TolvSmph;

/// <summary>Shows an icon when its animation begins, and spares the hundreds of idle animators their frames.</summary>
public static class ManageAnimeState
{
    /// <param name="hides">The icon vanishes when the animation ends.</param>
    public static void Attach(Animator animator, bool hides)
    {
        animator.Enabled = false;
        animator.StateEntered += state => animator.Owner.IsVisible |= state != LayerStateMachine.Idle;
        animator.StateExited += state =>
        {
            if (state != LayerStateMachine.Idle)
                (animator.Enabled, animator.Owner.IsVisible) = (false, !hides);
        };
    }
}
