/*
 * Shifts its object at random when enabled, then follows the path from there. Once the duration is
 * over, the object stays where it was last put.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Moves its object along a path, from a random place within <paramref name="randomizeWidth"/>.</summary>
public sealed class CheeringItemMoveAnimation(Vector2[] pathPoints, float duration, Vector2 randomizeWidth) : Component
{
    Vector2 defaultPosition;
    float time;

    protected override void OnEnable()
    {
        var chance = new Vector2(Random.Shared.NextSingle() - 0.5f, Random.Shared.NextSingle() - 0.5f);
        defaultPosition = Owner.Position += randomizeWidth * chance;
    }

    protected override void OnFrame()
    {
        time += FrameClock.DeltaTime;
        if (time <= duration)
            Owner.Position = defaultPosition + PointAt(time / duration);
    }

    Vector2 PointAt(float share)
    {
        if (pathPoints.Length < 2)
            return Vector2.Zero;
        var along = (pathPoints.Length - 1) * share;
        // With 25 points, share 1 gives 24; capping it at 23 keeps the next index inside the
        // array, and the lerp weight of 1 lands on the last point.
        var passed = Math.Min((int)along, pathPoints.Length - 2);
        return Vector2.Lerp(pathPoints[passed], pathPoints[passed + 1], along - passed);
    }
}
