/*
 * Lays out the settings panel and hands its parts to the view. Each switch gets two keys in the
 * same row, and the view's ChooseButtons keeps up just the one that fits the current state; for
 * the camera, a third key without a function takes their place when no camera is available. The
 * panel starts at alpha 0, which agrees with the view's first state, SetToHide.
 */
namespace TolvSmph.OnlineKaraoke;

static class SettingPanelLayout
{
    /// <summary>An area that brings the panel up when it is clicked, with the panel in its middle.</summary>
    public static SceneObject Build(OnlineRoomSettingPanelView view) => new Control
    {
        view,
        (view.panel = new Control { Fill = Palette.Bar, Radius = Radii.Sheet, Border = Palette.Line }.Holding(new Row(Space.Small)
        {
            (view.muteVoiceButton = Key("マイク オン", MaterialIconKind.Microphone, view.CallOnMuteVoice, isOn: true)),
            (view.unmuteVoiceButton = Key("マイク オフ", MaterialIconKind.MicrophoneOff, view.CallOnUnmuteVoice, isOn: false)),
            (view.muteSendVideoButton = Key("カメラ オン", MaterialIconKind.Video, view.CallOnMuteSendVideo, isOn: true)),
            (view.unmuteSendVideoButton = Key("カメラ オフ", MaterialIconKind.VideoOff, view.CallOnUnmuteSendVideo, isOn: false)),
            (view.noCameraButton = Key("カメラなし", MaterialIconKind.VideoOff, () => { }, isOn: false).Setup(key => key.Interactable = false)),
            (view.muteReceiveVideoButton = Key("映像受信 オン", MaterialIconKind.Eye, view.CallOnMuteReceiveVideo, isOn: true)),
            (view.unmuteReceiveVideoButton = Key("映像受信 オフ", MaterialIconKind.EyeOff, view.CallOnUnmuteReceiveVideo, isOn: false)),
        }).Padded(Space.Medium).At(Anchor.Center).Setup(panel => panel.Alpha = 0)),
    }.Setup(area => area.Clicked += view.CallOnTap);

    /// <summary>
    /// The caption and look tell the present state while the click changes it: the key reading マイク
    /// オン calls CallOnMuteVoice.
    /// </summary>
    static Button Key(string caption, Sprite icon, Action onClick, bool isOn)
    {
        var look = isOn ? ButtonLook.Secondary : ButtonLook.Danger;
        return new Button(onClick) { Fill = look.Fill, Radius = Radii.Card }.Holding(new Column(Space.Tiny)
        {
            new Image(icon, look.Ink).Sized(68),
            new Label(TextStyle.Caption.Bold.In(look.Ink), caption) { Alignment = Anchor.Center },
        }.PinY(0.5f)).Sized(240, 180);
    }
}
