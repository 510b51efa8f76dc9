namespace TolvSmph.OnlineKaraoke;

/// <summary>Gives its object the opacity of a curve, whose part from <paramref name="loopStart"/> on repeats.</summary>
public sealed class CheeringItemAlphaAnimation(Keyframe[] curve, float loopStart) : Component
{
    Clip clip = null!;
    float time;

    protected override void OnCreate()
    {
        clip = new Clip("alpha", curve[^1].Time).Fade(Owner, curve);
        clip.Sample(0);
    }

    protected override void OnFrame()
    {
        time += FrameClock.DeltaTime;
        if (time > clip.Length)
            time -= clip.Length - loopStart;
        clip.Sample(time);
    }
}
