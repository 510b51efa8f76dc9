namespace TolvSmph.OnlineKaraoke;

/// <summary>Puts a member's camera picture on its image, for as long as there is one.</summary>
public class OnlineRoomVideoView : Component
{
    /// <summary>The member's small id.</summary>
    public int Id { get; set; } = -1;

    public bool IsVisible { get; set; }

    // The connection replaces a texture when a picture changes its size, and disposes it when its member leaves.
    protected override void OnFrame()
    {
        var connection = OnlineRoom.Connection;
        ((Image)Owner).Sprite = !IsVisible || connection.State != VoipControllerState.Running ? null
            : Id == connection.UserId ? connection.SelfTexture
            : connection.GetTexture(Id);
    }
}
