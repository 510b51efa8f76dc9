namespace TolvSmph.OnlineKaraoke;

/// <summary>Destroys its object after <paramref name="lifeTime"/> seconds.</summary>
public sealed class CheeringItemDelayedDestroy(float lifeTime) : Component
{
    protected override void OnCreate() => After(lifeTime, Owner.Destroy);
}
