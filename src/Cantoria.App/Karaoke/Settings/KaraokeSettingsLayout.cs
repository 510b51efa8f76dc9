/*
 * Builds the scene for a KaraokeSetting in two forms: a scrolling page with sliders, switches and
 * a reset button, and a compact panel with the sliders, a microphone check and a reset button.
 * Both place the settings component itself in the tree and wrap the sliders it already owns, so
 * dragging one reaches its handlers without further wiring. The switches are made here and handed
 * back through the component's fields.
 */
namespace TolvSmph;

/// <summary>The settings page, and its three sliders alone for the control panel.</summary>
public static class KaraokeSettingsLayout
{
    /// <summary>
    /// CaptionWidth is the same for all three volume rows, so their sliders start at the same place
    /// whatever the caption's length.
    /// </summary>
    const float CaptionWidth = 210, SliderWidth = 540;

    /// <summary>
    /// A further switch needs its field in KaraokeSetting, and there a handler in OnCreate and
    /// lines in ResetState and ResetSettings; placing it here alone would save nothing.
    /// </summary>
    public static SceneObject Build(KaraokeSetting settings) => ScrollPage.Of(new Column(Space.Large)
    {
        settings,
        new Section("音量")
        {
            new Card
            {
                new Column(Space.Medium)
                {
                    new Column(Space.Small).Holding(Sliders(settings)),
                    MicrophoneCheck(),
                },
            },
        },
        new Section("映像")
        {
            Switches(
                Option(MaterialIconKind.MovieOpen, "背景映像", "オフにすると歌詞だけを表示します", out settings.backgroundMovieToggle),
                Option(MaterialIconKind.HighDefinition, "高画質", "オフにすると標準画質で再生します", out settings.imageQualityToggle),
                Option(MaterialIconKind.Webcam, "カメラ映像を送る", "ユニソーラのメンバーに映像を送ります", out settings.sendVideoToggle)),
        },
        new Section("機器")
        {
            Switches(
                Option(MaterialIconKind.MicrophoneSettings, "マイクの互換モード", "声が途切れるときに。次の曲から有効です", out settings.micDeviceToggle),
                Option(MaterialIconKind.Vibrate, "バイブレーション", "振動できる機器でのみ働きます", out settings.vibrationToggle)),
        },
        new TextButton("初期設定に戻す", settings.ResetSettings, icon: MaterialIconKind.Restore).PinX(0.5f),
    });

    /// <param name="setSongVolume">Gives the running song a new volume.</param>
    public static SceneObject BuildForPlayer(KaraokeSettingsForPlayer settings, Action<float> setSongVolume)
    {
        // Until this is set, KaraokeSettingsForPlayer passes no volume to the song, though the
        // slider's value is still saved.
        settings.setSongVolume = setSongVolume;
        return new Column(Space.Tiny)
        {
            settings,
            new Grid(SliderWidth, Space.Tiny).Holding(Sliders(settings).Select(slider => slider.Padded(Space.Small, 0))),
            new Row(Space.Small)
            {
                MicrophoneCheck().Padded(Space.Small, 0).Grow(),
                new TextButton("リセット", settings.ResetSettings, ButtonLook.Quiet).Padded(Space.Medium, 0).High(60),
            },
        };
    }

    static SceneObject[] Sliders(KaraokeSetting settings) =>
    [
        Volume(MaterialIconKind.Music, "カラオケ", settings.karaokeVolSlider),
        Volume(MaterialIconKind.Microphone, "マイク", settings.micVolSlider),
        Volume(MaterialIconKind.Waveform, "エコー", settings.echoVolSlider),
    ];

    static SceneObject Volume(Sprite icon, string caption, VolumeSlider slider) => new Row(Space.Small)
    {
        new Row(Space.Small) { new Image(icon, Palette.Pink).Sized(48), new Label(TextStyle.Button, caption).Grow() }
            .Wide(CaptionWidth),
        slider.Grow(),
    }.High(76);

    static SceneObject MicrophoneCheck() => new Row(Space.Medium)
    {
        new LevelMeter().Sized(CaptionWidth - Space.Small, 44),
        new VoiceHint(TextStyle.Caption with { LineSpacing = 1.2f }) { Wraps = true }.Grow(),
    };

    static SceneObject Switches(params SceneObject[] options) => new Card { new Column(Space.Medium).Holding(options) };

    /// <summary>
    /// The out parameter puts the same ToggleButton in the row and in the settings' field. The
    /// title also serves as the switch's name.
    /// </summary>
    static SceneObject Option(Sprite icon, string title, string detail, out ToggleButton? toggle) => new Row(Space.Medium)
    {
        new Image(icon, Palette.Pink).Sized(48),
        new Column { new Label(TextStyle.Button, title), new Label(TextStyle.Caption, detail) { Wraps = true } }.Grow(),
        (toggle = new ToggleButton(title)),
    };
}
