namespace TolvSmph.OnlineKaraoke;

/// <summary>Closes its dialog once the room is gone.</summary>
public sealed class SetDeactiveDialog : Component
{
    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        if (!OnlineRoomManager.Instance.IsConnected)
            Owner.SetActive(false);
    }
}
