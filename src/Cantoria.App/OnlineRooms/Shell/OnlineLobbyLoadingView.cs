namespace TolvSmph.OnlineKaraoke;

/// <summary>Keeps the loading indicator up while the lobby waits for the service.</summary>
public sealed class OnlineLobbyLoadingView(LoadingSplash loadingSplash) : Component
{
    protected override void OnCreate() => OnlineLobby.Instance.OnRunningApiCountChanged += Follow;

    protected override void OnDestroy() => OnlineLobby.Instance.OnRunningApiCountChanged -= Follow;

    void Follow(int count)
    {
        if (count > 0)
            loadingSplash.Enable();
        else
            loadingSplash.Disable();
    }
}
