namespace TolvSmph;

static class RecordingLayout
{
    public static SceneObject Mark(RecordingManager recorder) => recorder.markObj = new Box(Palette.Red, Radii.Pill)
    {
        new Row(Space.Tiny)
        {
            (recorder.markImage = new Image().Sized(36)),
            (recorder.markCaption = new Label(TextStyle.Caption.Bold.In(Palette.Text))),
        },
    }.Padded(Space.Medium - 6, 6).PinY(0.5f).Inactive();

    public static SceneObject PreviewBackground(RecordingManager recorder) =>
        recorder.backgroundObj = new Box(Palette.Scrim, Radii.Card).Inactive();

    /// <summary>What follows an unscored take.</summary>
    public static SceneObject ConfirmPanel(KaraokeManager session) => new Sheet(new Column(Space.Medium)
    {
        new Image(MaterialIconKind.MicrophoneVariant, Palette.Pink).Sized(120),
        new Label(TextStyle.Title, "おつかれさまでした") { Alignment = Anchor.Center },
        new TextButton("再生する", session.ReplayRecordingData, icon: MaterialIconKind.Play),
        new TextButton("とり直す", session.RetryRecording, icon: MaterialIconKind.Restart),
        new TextButton("終了", session.RecFinishClick, ButtonLook.Primary) { Shortcut = Key.Escape },
    }) { Shortcut = Key.None }.Inactive();
}
