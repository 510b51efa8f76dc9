namespace TolvSmph.OnlineKaraoke;

/// <summary>Shows its <paramref name="views"/> in a room, while none of the room's own screens is up.</summary>
public sealed class OnlineRoomAdditionalView(SceneObject[] views, SceneObject[] exclusiveViews) : Component
{
    public bool ViewActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var view in views)
                view.SetActive(value);
        }
    }

    protected override void OnFrame() =>
        ViewActive = OnlineRoomManager.Instance.IsConnected && !Array.Exists(exclusiveViews, static view => view.IsActive);
}
