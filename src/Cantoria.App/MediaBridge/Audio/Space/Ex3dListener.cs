namespace Grisk.Fonix;

/// <summary>The ears in the sound space. What is set counts from the next <see cref="Update"/>.</summary>
public sealed class Ex3dListener : FonixObject
{
    Pose next = new();

    internal Pose Current { get; private set; } = new();

    public void SetPosition(float x, float y, float z) => next = next with { Position = new(x, y, z) };

    public void SetVelocity(float x, float y, float z) => next = next with { Velocity = new(x, y, z) };

    public void SetOrientation(float frontX, float frontY, float frontZ, float upX, float upY, float upZ) =>
        next = next with { Right = Vector3.Cross(new(upX, upY, upZ), new(frontX, frontY, frontZ)) };

    /// <summary>Metres to a unit of distance.</summary>
    public void SetDistanceFactor(float factor) => next = next with { MetresPerUnit = factor };

    public void SetFocusPoint(float x, float y, float z) => next = next with { Focus = new(x, y, z) };

    /// <summary>From 0 to 1: how far towards the focus point distances are measured from.</summary>
    public void SetDistanceFocusLevel(float level) => next = next with { DistanceFocus = level };

    /// <summary>From 0 to 1: how far towards the focus point directions are measured from.</summary>
    public void SetDirectionFocusLevel(float level) => next = next with { DirectionFocus = level };

    public void ResetParameters() => next = new Pose();

    public void Update()
    {
        Current = next;
        CueVoices.Current.Follow(this);
    }

    internal record struct Pose()
    {
        public Vector3 Position, Velocity, Focus, Right = Vector3.UnitX;
        public float DistanceFocus, DirectionFocus, MetresPerUnit = 1;
    }
}
