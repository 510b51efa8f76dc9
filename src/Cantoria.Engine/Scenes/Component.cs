namespace Cantoria.Engine;

/// <summary>
/// Behaviour attached to a scene object. When the object first becomes active its components get, in this order,
/// <see cref="OnCreate"/>, <see cref="OnEnable"/> and, before their first frame, <see cref="OnStart"/>.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool isCreated, isStarted, isListed;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A component that is not enabled gets no frames, though its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowOwner();
        }
    } = true;

    /// <summary>Enabled, on an object that is active on a stage.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Runs the steps up to their first wait at once. The routine ends when the owner is switched off.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Runs <paramref name="action"/> after a wait, unless the owner is switched off first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines() => owner?.Stage?.StopRoutinesOf(this);

    /// <summary>Removes this component from its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        FollowOwner();
        StopAllRoutines();
        if (isCreated)
            Send(static component => component.OnDestroy());
        owner?.Forget(this);
    }

    /// <summary>Once. All components that become active together are created before any of them is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnPause(bool isPaused) { }

    /// <summary>The app is about to end; everything is still there.</summary>
    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"{GetType().Name} is on an object already.");

    internal void CreateOnce()
    {
        if (isCreated || IsDestroyed || !Owner.IsActiveInHierarchy)
            return;
        isCreated = true;
        Send(static component => component.OnCreate());
    }

    internal void FollowOwner()
    {
        var shouldRun = isCreated && Enabled && !IsDestroyed && Owner.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun && !isListed)
        {
            isListed = true;
            Owner.Stage!.Enlist(this);
        }
        Send(shouldRun ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void StartOnce()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Send(static component => component.OnStart());
    }

    internal void SendFrame() => SendIfRunning(static component => component.OnFrame());

    internal void SendLateFrame() => SendIfRunning(static component => component.OnLateFrame());

    internal void SendPause(bool isPaused) => SendIfRunning(component => component.OnPause(isPaused));

    internal void SendQuit() => SendIfRunning(static component => component.OnQuit());

    internal bool LeaveListIfIdle() => !(isListed = IsRunning);

    void SendIfRunning(Action<Component> message)
    {
        StartOnce();
        if (IsRunning)
            Send(message);
    }

    void Send(Action<Component> message) => (Owner.Stage ?? Stage.Current).Guard(this, message);
}
