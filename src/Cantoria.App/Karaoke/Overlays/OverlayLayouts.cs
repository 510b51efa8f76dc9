/*
 * Builds the scene trees that lie over a song. Preparing, PlayingState and KeyIndicator each take
 * a component, put it into the tree and fill its fields with the parts it will drive, so the
 * component must not be used before its tree is built. The voice toast needs no component: a hook
 * of its own follows the session in every frame.
 */
namespace TolvSmph;

/// <summary>The small things that come and go over a song.</summary>
static class OverlayLayouts
{
    /// <summary>
    /// Also the offset that keeps the key's text clear of the scale: of the indicator's 840 units,
    /// 270 are left for it.
    /// </summary>
    const float KeyScaleWidth = 570;

    /// <summary>
    /// The labels and badges enter the heading's lists as they are made, so a song or mode shown
    /// before this call does not reach them.
    /// </summary>
    public static SceneObject Heading(SongHeading heading) => new Column(Space.Tiny)
    {
        heading.ModeTitle(),
        heading.Name(TextStyle.Title, Anchor.Center),
        heading.Artist(TextStyle.Body, Anchor.Center),
    }.Padded(Space.Huge, Space.Large);

    /// <summary>The song's name above the loading indicator, and the bar below it.</summary>
    public static SceneObject Preparing(PreparingSliderBase slider, SongHeading heading) => new SceneObject("Preparing")
    {
        slider,
        new Backdrop(),
        Heading(heading).PinY(0.5f, 250),
        new Column(Space.Medium)
        {
            (slider.preparingSlider = new ValueSlider { KnobRadius = 0, Interactable = false }),
            new Label(TextStyle.Caption, "楽曲を準備しています") { Alignment = Anchor.Center },
        }.Wide(640).PinY(0.5f, -210),
    }.Setup(it => it.BlocksInput = false);

    /// <summary>
    /// The icon sets the Alpha of both signs as soon as it is created, so neither field may still
    /// be null by then.
    /// </summary>
    public static SceneObject PlayingState(PlayingStateIcon icon) => new SceneObject
    {
        icon,
        (icon.pausedIcon = Sign(MaterialIconKind.Pause)),
        (icon.playingIcon = Sign(MaterialIconKind.Play)),
    }.Sized(200);

    /// <summary>
    /// Range takes a first value and a count, so the ticks run from MIN_KEY to MIN_KEY + NUM_KEYS -
    /// 1.
    /// </summary>
    public static SceneObject KeyIndicator(KeyController key) => new Box(Palette.Bar, Radii.Pill)
    {
        key,
        new Row(Space.Small)
        {
            (key.keyTypeObject = new Label(TextStyle.Caption)),
            (key.keyNumberObject = new Label(TextStyle.Heading)),
        }.At(Anchor.Right, -KeyScaleWidth),
        new SceneObject().Holding(Enumerable.Range(KeyController.MIN_KEY, KeyController.NUM_KEYS).Select(Tick)).Holding(
            key.originalKeyObject = new Box(default, Radii.Pill) { Border = Palette.Gold, BorderWidth = 4 }.Sized(28),
            key.selectedKeyObject = new Box(default, Radii.Pill).Sized(28)).Wide(KeyScaleWidth).PinX(1),
    }.Sized(840, 80).Setup(it => it.Border = Palette.Line);

    public static SceneObject Meter() =>
        new Box(StaffLook.Panel, Radii.Pill) { new LevelMeter().Sized(200, 40) }.Padded(Space.Small, Space.Tiny).PinY(0.5f);

    public static SceneObject VoiceToast(KaraokeManager session)
    {
        var hint = new VoiceHint(TextStyle.Caption.In(Palette.Text)) { Wraps = true };
        var notice = new Label(TextStyle.Caption.In(Palette.Text)) { Wraps = true };
        var toast = new Box(Palette.Glass, Radii.Pill) { hint, notice }.Padded(Space.Medium, Space.Tiny);
        return toast.With(new Hooks { EveryFrame = Follow });

        // The session's own line goes first, since the word about the microphone comes again in the next song.
        void Follow()
        {
            notice.Text = session.notice;
            notice.SetActive(session.IsTimeForVoiceHint && session.notice.Length > 0);
            hint.SetActive(session.IsTimeForVoiceHint && !notice.IsActive);
            // The hint can be active and have nothing to say, as when the singer hears their own
            // voice, so its text counts too.
            toast.IsVisible = hint is { IsActive: true, Text.Length: > 0 } || notice.IsActive;
        }
    }

    /// <summary>
    /// Offsets are taken from the middle, where key 0 has the taller mark.
    /// </summary>
    static Box Tick(int key) =>
        new Box(Palette.Muted, Radii.Pill).Sized(6, key == 0 ? 30 : 14).PinX(0.5f, key * KeyController.SELECTED_KEY_INTEVAL);

    static Box Sign(MaterialIconKind icon) =>
        new Box(Palette.Glass, Radii.Pill) { Border = Palette.Line }.Holding(new Image(icon)).Padded(40);
}
