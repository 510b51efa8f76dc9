namespace TolvSmph;

/// <summary>Tells when an icon's animation has left a state other than idle.</summary>
public sealed class LayerStateMachine
{
    public const string Idle = "Idle";

    public LayerStateMachine(Animator animator, SceneObject parentObject)
    {
        ParentObject = parentObject;
        animator.StateExited += state =>
        {
            if (state != Idle)
                OnStateExited?.Invoke(ParentObject);
        };
    }

    public delegate void StateEventHandler(SceneObject parentObject);

    public event StateEventHandler? OnStateExited;

    public SceneObject ParentObject { get; }
}
