namespace TolvSmph.OnlineKaraoke;

/// <summary>Puts a member's camera picture on its image, for as long as there is one.</summary>
public class OnlineRoomVideoView : Component
{
    /// <summary>The member's small id.</summary>
    public int Id { get; set; } = -1;

    public bool IsVisible { get; set; }

    // The connection replaces a texture when a picture changes its size, and disposes it when its member leaves.
    protected override void OnFrame() => ((Image)Owner).Sprite =
        IsVisible && OnlineRoom.Connection is { State: VoipControllerState.Running } connection ? connection.GetTexture(Id) : null;
}
