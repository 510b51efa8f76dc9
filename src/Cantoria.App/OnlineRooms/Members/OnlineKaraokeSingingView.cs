/*
 * Fills the singer's avatar and caption from the manager's singer id and the lobby's member names,
 * on each state change and whenever it is enabled.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>Says who sings.</summary>
public sealed class OnlineKaraokeSingingView : Component
{
    const float RetrySeconds = 1;

    internal Box iconImage = null!;
    internal Label nameText = null!, caption = null!;

    protected override void OnCreate() => OnlineKaraokeManager.Instance.StateChanged += (_, _) => Fill();

    protected override void OnEnable()
    {
        // The singer may not be in the member list yet; then one more try follows a second later.
        if (!Fill())
            After(RetrySeconds, () => Fill());
    }

    bool Fill()
    {
        var singer = OnlineKaraokeManager.Instance.SingerId;
        var name = MemberNames.Of(singer);
        (nameText.Text, caption.Text) = (MemberNames.Initials(name), name.Length > 0 ? $"{name}さんが歌唱中" : "");
        iconImage.Fill = OnlineRoomMemberColor.GetMemberColor(singer);
        return name.Length > 0;
    }
}
