namespace TolvSmph.OnlineKaraoke;

/// <summary>Mirrors its object every other time or so.</summary>
public sealed class CheeringItemRandomDirection : Component
{
    protected override void OnCreate() => Owner.Scale = new Vector2(Random.Shared.NextSingle() > 0.5f ? 1 : -1, 1);
}
