/*
 * Fills a fixed set of tiles from the lobby's members whenever MemberTiles calls Refresh. Show
 * then asks PresentUserId for the member's small id, on which the colour, the picture and the
 * marks depend.
 */
using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>
/// The room's tiles, the own one first: each member's picture or initials, and whether they can be heard and seen.
/// </summary>
public sealed class OnlineRoomMemberView : MemberTiles
{
    internal readonly MemberView[] views = [.. Enumerable.Range(0, VoipController.MaxRoomMembers).Select(_ => new MemberView())];

    /// <summary>
    /// Requests the opposite of the connection's current voice state, so no separate flag is kept
    /// here.
    /// </summary>
    public void ToglleVoice() => Activity.SetSelfVoiceActivity(!OnlineRoom.Connection.VoiceActivity);

    protected override void Refresh()
    {
        var members = MembersLedBy(OnlineRoom.OwnZorpId);
        foreach (var (index, tile) in views.Index())
        {
            // With three members, tiles 0 to 2 are shown and filled, and the rest are switched
            // off.
            tile.viewRoot.SetActive(index < members.Count);
            if (index < members.Count)
                tile.Show(members[index]);
        }
    }

    internal sealed class MemberView
    {
        public readonly OnlineRoomVideoView videoImage = new();
        public Label nameField = null!, nameFieldVideoOff = null!, fullName = null!;
        public SceneObject voiceIcon = null!, videoIcon = null!;
        public Box viewRoot = null!, iconRoot = null!, iconImage = null!;

        public void Show(PluginLobbyMember member)
        {
            var userId = PresentUserId(member);
            // Without a small id both count as off: the tile keeps its name but turns to the line
            // colour, with both marks and no picture.
            var (voice, camera) = userId is { } id ? (Activity.GetVoiceActive(id), Activity.GetCameraActive(id)) : (false, false);
            var color = userId is null ? Palette.Line : OnlineRoomMemberColor.GetMemberColor(member.m_zorpId);
            // The inner assignment sets the full name and hands it on, so both avatars get the
            // same initials.
            nameField.Text = nameFieldVideoOff.Text = MemberNames.Initials(fullName.Text = member.m_name);
            iconImage.Fill = iconRoot.Fill = color;
            viewRoot.Fill = Brush.Vertical(Palette.Card.MixedWith(color, 0.28f), Palette.Card);
            (videoImage.Id, videoImage.IsVisible) = (userId ?? -1, camera);
            voiceIcon.SetActive(!voice);
            videoIcon.SetActive(!camera);
            // The small avatar beside the name appears only with the camera on, when the picture
            // takes the place of the large one.
            iconRoot.SetActive(camera);
        }
    }
}
