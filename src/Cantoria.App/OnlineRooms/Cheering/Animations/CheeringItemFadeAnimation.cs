namespace TolvSmph.OnlineKaraoke;

/// <summary>Keeps its object opaque until <paramref name="startTime"/>, and then fades it out.</summary>
public sealed class CheeringItemFadeAnimation(float startTime, float duration) : CheeringItemAnimationBase
{
    float time;

    public override void Begin() { }

    public override void Cancel() => time = Math.Max(time, startTime);

    protected override void OnFrame()
    {
        time += FrameClock.DeltaTime;
        Owner.Alpha = duration > 0 ? Math.Clamp((startTime + duration - time) / duration, 0, 1) : 0;
    }
}
