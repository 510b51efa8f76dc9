/*
 * Builds the three pieces of recording UI: the mark, the camera picture and the panel after an
 * unscored take. Mark and Preview also store what they create in the RecordingManager's fields, so
 * both must have run before its Prepare or UpdateState touches them. ConfirmPanel stores nothing
 * and only ties its buttons to the session.
 */
namespace TolvSmph;

static class RecordingLayout
{
    /// <summary>
    /// Starts inactive. RecordingManager.Prepare sets its icon, caption and colour and shows it,
    /// and SetTarget hides it again when the target is None.
    /// </summary>
    public static SceneObject Mark(RecordingManager recorder) => recorder.markObj = new Box(Palette.Red, Radii.Pill)
    {
        new Row(Space.Tiny)
        {
            (recorder.markImage = new Image().Sized(36)),
            (recorder.markCaption = new Label(TextStyle.Caption.Bold.In(Palette.Text))),
        },
    }.Padded(Space.Medium - 6, 6).PinY(0.5f).Inactive();

    /// <summary>The camera's picture. It stays switched on, since the recorder and the player run on it.</summary>
    public static SceneObject Preview(RecordingManager manager) => manager.cameraView = new Box(Palette.Muted, Radii.Small)
    {
        new Hooks { WhenEnabled = SystemRecData.DeleteTemporaryFiles },
        (manager.backgroundObj = new Box(Palette.Ground) { new Image(MaterialIconKind.Video, Palette.Line).Sized(96) }),
        new Image { Fit = Image.Fitting.Cover }.With(manager.recorder),
        new Image { Fit = Image.Fitting.Cover }.With(manager.player),
    }.Sized(456, 260).Padded(4).Setup(it => it.IsVisible = false);

    /// <summary>What follows an unscored take.</summary>
    public static SceneObject ConfirmPanel(KaraokeManager session) => new Sheet(new Column(Space.Medium)
    {
        new Image(MaterialIconKind.MicrophoneVariant, Palette.Pink).Sized(120),
        new Label(TextStyle.Title, "おつかれさまでした") { Alignment = Anchor.Center },
        new TextButton("再生する", session.ReplayRecordingData, icon: MaterialIconKind.Play),
        new TextButton("録り直す", session.RetryRecording, icon: MaterialIconKind.Restart),
        new TextButton("終了", session.RecFinishClick, ButtonLook.Primary) { Shortcut = Key.Escape },
    }) { Shortcut = Key.None }.Inactive();
}
