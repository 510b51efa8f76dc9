/*
 * Works out how a source sounds to a listener. Setters change only the pending pose; Update copies
 * it to the current one and tells CueVoices to follow. HeardBy then combines the current pose with
 * the listener's own updated pose into a gain, a pan and a speed factor.
 */
namespace Grisk.Fonix;

/// <summary>
/// A place in the sound space that a player's sounds come from. What is set counts from the next <see cref="Update"/>.
/// </summary>
public sealed class Ex3dSource : FonixObject
{
    const float SpeedOfSound = 340;

    Pose next = new();
    Pose current = new();

    public void SetPosition(float x, float y, float z) => next.Position = new(x, y, z);

    public void SetVelocity(float x, float y, float z) => next.Velocity = new(x, y, z);

    /// <summary>The cone is round, so only the front matters.</summary>
    public void SetOrientation(Vector3 front, Vector3 top) => next.Front = front;

    public void SetConeOrientation(float x, float y, float z) => next.Front = new(x, y, z);

    public void SetConeParameter(float insideAngle, float outsideAngle, float outsideVolume) =>
        (next.ConeInside, next.ConeOutside, next.OutsideVolume) = (insideAngle, outsideAngle, outsideVolume);

    /// <summary>Full volume up to <paramref name="min"/>, silence from <paramref name="max"/> on.</summary>
    public void SetMinMaxDistance(float min, float max) => (next.MinDistance, next.MaxDistance) = (min, max);

    /// <summary>Within the radius the sound is all around; over the interior distance it gains a direction.</summary>
    public void SetInteriorPanField(float sourceRadius, float interiorDistance) =>
        (next.Radius, next.InteriorDistance) = (sourceRadius, interiorDistance);

    public void SetDopplerFactor(float factor) => next.Doppler = factor;

    public void SetVolume(float volume) => next.Volume = volume;

    public void ResetParameters() => next = new Pose();

    public void Update()
    {
        current = next;
        CueVoices.Current.Follow(this);
    }

    internal Placement HeardBy(Ex3dListener listener)
    {
        var (source, ears) = (current, listener.Current);
        // Distance and direction each have their own measuring point: with ears at 0, focus at 10
        // and a level of 0.5, it lies at 5.
        var distance = Vector3.Distance(source.Position, Vector3.Lerp(ears.Position, ears.Focus, ears.DistanceFocus));
        var direction = Unit(source.Position - Vector3.Lerp(ears.Position, ears.Focus, ears.DirectionFocus));

        // The angle off the front is doubled because cone angles are full widths: a listener 45
        // degrees off counts as 90. The clamp keeps rounding errors from making Acos return NaN.
        var coneAngle = 2 * float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Unit(source.Front), -direction), -1, 1)));
        var cone = float.Lerp(1, source.OutsideVolume, Progress(coneAngle, source.ConeInside, source.ConeOutside));
        // Positive when source and listener move apart, which lowers the speed factor: 34 metres a
        // second at a Doppler of 1 gives 340 / 374, about 0.91. The floor in the last argument
        // below caps the factor at 2.
        var recession = Vector3.Dot(source.Velocity - ears.Velocity, direction) * ears.MetresPerUnit * source.Doppler;
        // With a minimum of 10 and a maximum of 20, a distance of 15 halves the volume.
        return new Placement(
            source.Volume * cone * (1 - Progress(distance, source.MinDistance, source.MaxDistance)),
            Vector3.Dot(direction, Unit(ears.Right)) * Progress(distance, source.Radius, source.Radius + source.InteriorDistance),
            SpeedOfSound / Math.Max(SpeedOfSound + recession, SpeedOfSound / 2));
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN; left at zero, a source at the measuring point gets
    /// no pan and no Doppler.
    /// </summary>
    static Vector3 Unit(Vector3 vector) => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);

    /// <summary>
    /// Equal ends make a step: the two comparisons settle every ordinary value before the division
    /// by zero is reached.
    /// </summary>
    static float Progress(float value, float from, float to) =>
        value <= from ? 0 : value >= to ? 1 : (value - from) / (to - from);

    struct Pose()
    {
        public Vector3 Position, Velocity, Front = Vector3.UnitZ;
        /// <summary>
        /// By default distance takes away practically no volume, and a Doppler of 0 leaves the
        /// speed alone.
        /// </summary>
        public float Volume = 1, MinDistance, MaxDistance = float.MaxValue, Radius, InteriorDistance, Doppler;
        public float ConeInside = 360, ConeOutside = 360, OutsideVolume;
    }
}
