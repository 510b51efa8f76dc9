/*
 * Switches two groups of objects by whether this user owns the lobby, once on creation and again
 * at each state change, until the component is destroyed.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Shows some objects to the lobby's owner and others to its guests.</summary>
public sealed class ActivateForLobbyOwner(SceneObject[] objectsForOwner, SceneObject[] objectsForGuest) : Component
{
    protected override void OnCreate()
    {
        OnlineLobby.Instance.OnStateChanged += Follow;
        Follow(OnlineLobby.Instance.CurrentState);
    }

    protected override void OnDestroy() => OnlineLobby.Instance.OnStateChanged -= Follow;

    /// <summary>
    /// The state itself is not looked at; ownership is read from the lobby again on each call.
    /// </summary>
    void Follow(OnlineLobby.State state)
    {
        foreach (var part in objectsForOwner)
            part.SetActive(OnlineLobby.Instance.IsOwner);
        foreach (var part in objectsForGuest)
            part.SetActive(!OnlineLobby.Instance.IsOwner);
    }
}
