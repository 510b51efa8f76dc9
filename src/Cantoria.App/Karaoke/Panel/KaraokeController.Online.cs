/*
 * Lets the singer switch their camera off and on in an online room. Both buttons go through
 * SetCamera, which tells OnlineRoomVoiceActivity and then picks the button to show from the state
 * it reports.
 */
using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

// The singer of a room's song chooses whether the others see them.
public sealed partial class KaraokeController
{
    internal Button muteSendVideoButton = null!, unmuteSendVideoButton = null!;

    public void CallOnMuteSendVideo() => SetCamera("MuteSendVideo", isOn: false);

    public void CallOnUnmuteSendVideo() => SetCamera("UnmuteSendVideo", isOn: true);

    void SetCamera(string call, bool isOn)
    {
        Log.Info($"Call {call}");
        isTapTriggered = true;
        OnlineRoomVoiceActivity.Instance.SetSelfCameraActivity(isOn);
        UpdateOnlineButtonVisibility(isOnline: true);
    }

    void UpdateOnlineButtonVisibility(bool isOnline)
    {
        muteSendVideoButton.SetActive(isOnline && OnlineRoomVoiceActivity.Instance.IsSelfCameraActive);
        // Follows from the other button, so the two are never active together.
        unmuteSendVideoButton.SetActive(isOnline && !muteSendVideoButton.IsActive);
    }
}
