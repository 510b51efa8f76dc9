/*
 * Tweens its owner between the position it had at creation and that position plus moveAmount. The
 * choice is made anew on each enable and on each change of the lobby state or room connection.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Slides the tab bar away for as long as the member is in a lobby or a room.</summary>
public sealed class TabBarTransitioner(Vector2 moveAmount) : Component
{
    const float MoveSeconds = 0.5f;

    Vector2 defaultPosition;
    Tween? move;

    public void UpdateVisibility()
    {
        var isAway = OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected || OnlineRoomManager.Instance.IsConnected;
        // Without this, two tweens with different targets could pull on the owner at once.
        move?.Stop();
        move = Tween.Move(Owner, isAway ? defaultPosition + moveAmount : defaultPosition, MoveSeconds);
    }

    protected override void OnCreate()
    {
        // Both targets are computed from this stored place, so repeated calls don't add up.
        defaultPosition = Owner.Position;
        OnlineLobby.Instance.OnStateChanged += OnLobbyStateChanged;
        OnlineRoomManager.Instance.IsConnectedChanged += _ => UpdateVisibility();
    }

    protected override void OnEnable() => UpdateVisibility();

    protected override void OnDestroy() => OnlineLobby.Instance.OnStateChanged -= OnLobbyStateChanged;

    void OnLobbyStateChanged(OnlineLobby.State state) => UpdateVisibility();
}
