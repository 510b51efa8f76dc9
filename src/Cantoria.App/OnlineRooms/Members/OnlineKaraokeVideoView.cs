/*
 * Looks up the singer's small id in each frame before the base picks the texture, using -1 if
 * unknown.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>The singer's camera picture.</summary>
public sealed class OnlineKaraokeVideoView : OnlineRoomVideoView
{
    protected override void OnFrame()
    {
        Id = UserIdExchangeProtocol.Instance.TryGetUserId(OnlineKaraokeManager.Instance.SingerId, out var singer) ? singer : -1;
        base.OnFrame();
    }
}
