namespace TolvSmph.OnlineKaraoke;

/// <summary>Shows the singer's picture while the singer's camera is on. During a song nobody else sends one.</summary>
public sealed class OnlineKaraokeMemberView(OnlineKaraokeVideoView videoImage) : MemberTiles
{
    protected override void Refresh() =>
        videoImage.IsVisible = MembersLedBy(OnlineKaraokeManager.Instance.SingerId) is [var singer, ..]
            && PresentUserId(singer) is { } userId && Activity.GetCameraActive(userId);
}
