/*
 * Turns received cheer ids into playing objects while it exists, from OnCreate to OnDestroy. An id
 * without a definition is ignored.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Plays each cheer that arrives on its own object, and cuts the oldest short when there are too many.</summary>
public sealed class CheeringItemPresenter(CheeringItemDefinitions definitions) : Component
{
    readonly Queue<SceneObject> items = [];

    public int MaxAnimations { get; init; } = 5;

    public void OnCheeringItemReceived(int senderUserId, string id)
    {
        if (definitions.GetDefinition(id)?.itemTemplate() is not { } item)
            return;
        Owner.Add(item);
        items.Enqueue(item);
        // Items that have ended by themselves stay queued, hence the IsDestroyed check. With a
        // limit of 5, the sixth arrival takes out the first and cancels it if it still plays: a
        // fading item starts its fade early, a shaking one goes at once.
        if (items.Count > MaxAnimations && items.Dequeue() is { IsDestroyed: false } oldest)
            AnimationsOf(oldest).ForEach(animation => animation.Cancel());
        AnimationsOf(item).ForEach(animation => animation.Begin());
    }

    protected override void OnCreate() => CheeringItemProtocol.Instance.ItemReceived += OnItemReceived;

    protected override void OnDestroy() => CheeringItemProtocol.Instance.ItemReceived -= OnItemReceived;

    static List<CheeringItemAnimationBase> AnimationsOf(SceneObject item) =>
        [.. item.GetComponentsInChildren<CheeringItemAnimationBase>()];

    void OnItemReceived(object? sender, CheeringItemReceivedEventArgs cheer) =>
        OnCheeringItemReceived(cheer.UserId, cheer.ItemId);
}
