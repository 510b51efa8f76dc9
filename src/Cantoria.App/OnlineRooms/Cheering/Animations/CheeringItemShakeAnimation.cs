namespace TolvSmph.OnlineKaraoke;

/// <summary>Waves its object to the left and to the right, somewhere near the middle, and then destroys it.</summary>
public sealed class CheeringItemShakeAnimation : CheeringItemAnimationBase
{
    public override void Begin()
    {
        Owner.Position = new Vector2(float.Lerp(-200, 200, Random.Shared.NextSingle()), 400 * Random.Shared.NextSingle());
        Swing(0, 90, Ease.InOutCubic).Delayed(0);
        Swing(90, 0, Ease.InCubic).Delayed(1);
        Swing(0, -90, Ease.OutCubic).Delayed(2);
        Swing(-90, 0, Ease.InOutCubic).Delayed(3).Then(OnFinish);
        OnBegan();
    }

    public override void Cancel() => OnFinish();

    Tween Swing(float from, float to, Ease ease) => Tween.Value(Owner, from, to, 1, degrees => Owner.Rotation = degrees, ease);

    void OnFinish()
    {
        OnEnded();
        Owner.Destroy();
    }
}
