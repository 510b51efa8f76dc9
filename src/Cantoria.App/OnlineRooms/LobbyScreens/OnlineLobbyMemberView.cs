/*
 * Draws one lobby seat from the member assigned to Data, or a vacant one for null. Ownership is
 * read only during that assignment, so a seat has to be assigned again to show a new owner.
 */
using TolvSmph.LobbyApi;

namespace TolvSmph.OnlineKaraoke;

/// <summary>One of the lobby's four seats.</summary>
public sealed class OnlineLobbyMemberView : Component
{
    const float NameSize = 50, VacantSize = 37;

    internal Label nameField = null!;
    internal SceneObject ownerIcon = null!, selfIcon = null!, rejectButton = null!;
    internal Box background = null!, avatar = null!;

    public PluginLobbyMember? Data
    {
        set
        {
            var (id, lobby) = (value?.m_zorpId, OnlineLobby.Instance);
            var (isTaken, isSelf, isOwner) = (value is not null, id == OnlineRoom.OwnZorpId, id == lobby.OwnerId);
            nameField.Text = value?.m_name ?? "参加待ち…";
            (nameField.FontSize, nameField.Color) = isTaken ? (NameSize, Palette.Text) : (VacantSize, Palette.Muted);
            ownerIcon.SetActive(isOwner);
            // An owner looking at their own seat gets the owner badge alone, not both.
            selfIcon.SetActive(isSelf && !isOwner);
            // Only the lobby's owner can remove somebody, and never from a vacant seat or their
            // own.
            rejectButton.SetActive(isTaken && !isSelf && lobby.IsOwner);
            background.Fill = isTaken ? Palette.Card : Palette.Card.Faded(0.45f);
            background.Border = isSelf ? Palette.Accent : Palette.Line;
            avatar.Fill = isSelf ? Palette.Accent : isTaken ? Palette.Violet : Palette.Raised;
            avatar.Alpha = isTaken ? 1 : 0.4f;
        }
    }
}
