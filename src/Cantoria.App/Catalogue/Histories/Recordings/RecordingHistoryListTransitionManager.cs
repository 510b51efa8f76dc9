/*
 * Remembers which of the two lists is open and brings it up again when the tab is shown. The
 * buttons and the showing all end in Show, which moves to the page, starts that list's query and
 * lights its button. The layout must have set both buttons first.
 */
using static TolvSmph.RecordingHistoryList;

namespace TolvSmph;

/// <summary>Switches the recordings' tab between the audio and the video list.</summary>
public sealed class RecordingHistoryListTransitionManager : Component
{
    internal readonly TabView pages = new();
    internal readonly RecordingHistoryList recAudioList = new(Target.Audio), recVideoList = new(Target.Video);
    internal SwithButtonAsset recAudioButton = null!, recVideoButton = null!;

    /// <summary>
    /// Starts as Audio, the enum's first value.
    /// </summary>
    Target currentTarget;

    /// <summary>
    /// Pressing the button of the open list does nothing, so it is not loaded again.
    /// </summary>
    public void OnClickRecAudioButton()
    {
        if (currentTarget == Target.Video)
            ShowRecAudioList();
    }

    public void OnClickRecVideoButton()
    {
        if (currentTarget == Target.Audio)
            ShowRecVideoList();
    }

    public void ShowRecordingList() => Show(currentTarget);

    public void ShowRecAudioList() => Show(Target.Audio);

    public void ShowRecVideoList() => Show(Target.Video);

    static void Light(SwithButtonAsset asset, bool isOn) =>
        (asset.Button.Look, asset.Button.Icon.Sprite) =
            isOn ? (ButtonLook.Secondary, asset.SpriteOn) : (ButtonLook.Quiet, asset.SpriteOff);

    void Show(Target target)
    {
        currentTarget = target;
        pages.TransitToTab((int)target, withAnimation: true);
        (target == Target.Audio ? recAudioList : recVideoList).StartQuery();
        Light(recAudioButton, target == Target.Audio);
        Light(recVideoButton, target == Target.Video);
    }
}
