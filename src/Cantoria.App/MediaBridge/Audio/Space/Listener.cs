/*
 * Drives the shared Ex3dListener from whichever component is active. OnEnable claims the role,
 * OnLateFrame sends position and velocity, and OnDisable resets the ears and gives the role up.
 * The shared ears are created and destroyed separately, and without them a move only records the
 * position.
 */
namespace Grisk.Fonix;

/// <summary>Keeps the shared 3D listener on its object, looking into the screen. One listener is in charge at a time.</summary>
public sealed class Listener : Component
{
    public bool activateListenerOnEnable;

    Vector2 lastPosition;

    public static Listener? activeListener
    {
        get => Stage.Find<Listener>();
        private set => Stage.Current.Provide(value);
    }

    public static Ex3dListener? sharedNativeListener
    {
        get => Stage.Find<Ex3dListener>();
        private set => Stage.Current.Provide(value);
    }

    public static void CreateSharedNativeListener() => sharedNativeListener ??= new Ex3dListener();

    public static void DestroySharedNativeListener()
    {
        sharedNativeListener?.Dispose();
        sharedNativeListener = null;
    }

    protected override void OnEnable()
    {
        if (activeListener != null && !activateListenerOnEnable)
            return;
        activeListener = this;
        // The last position may be stale here, so a velocity taken from it would be heard as a
        // sudden leap.
        Move(Vector2.Zero);
    }

    protected override void OnLateFrame()
    {
        // A frame of zero length is skipped to avoid dividing by zero; its movement counts in the
        // next one.
        if (activeListener == this && FrameClock.DeltaTime > 0)
            Move((Owner.Position - lastPosition) / FrameClock.DeltaTime);
    }

    protected override void OnDisable()
    {
        if (activeListener != this)
            return;
        // Resetting changes only the pending pose, so Update must follow for it to be heard.
        sharedNativeListener?.ResetParameters();
        sharedNativeListener?.Update();
        activeListener = null;
    }

    void Move(Vector2 velocity)
    {
        lastPosition = Owner.Position;
        if (sharedNativeListener is not { } ears)
            return;
        ears.SetPosition(lastPosition.X, lastPosition.Y, 0);
        ears.SetVelocity(velocity.X, velocity.Y, 0);
        // Front +Z and up +Y give a right of +X, so sources at a larger x pan right.
        ears.SetOrientation(0, 0, 1, 0, 1, 0);
        ears.Update();
    }
}
