namespace TolvSmph.OnlineKaraoke;

/// <summary>Shows its object while the lobby has one status. The object has to start switched on.</summary>
public sealed class OnlineLobbyStatusView(string targetStatus) : Component
{
    protected override void OnCreate()
    {
        OnlineLobby.Instance.OnStatusChanged += Follow;
        Follow(OnlineLobby.Instance.Status);
    }

    protected override void OnDestroy() => OnlineLobby.Instance.OnStatusChanged -= Follow;

    void Follow(string? status) => Owner.SetActive(status == targetStatus);
}
