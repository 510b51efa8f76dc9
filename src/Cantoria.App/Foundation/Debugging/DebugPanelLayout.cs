namespace TolvSmph;

/// <summary>A switch at the top edge, and the panel that it lets down over the left of whatever is on the screen.</summary>
static class DebugPanelLayout
{
    const float RowHeight = 68, FieldWidth = 450, ToggleScale = 0.42f;

    public static SceneObject Build(DebugScript script, MainScreen screen)
    {
        var root = new SceneObject("DebugPanel")
        {
            script,
            (script.panel = new Box(Palette.Bar, Radii.Card) { Border = Palette.Line }.Holding(new Column(Space.Small)
            {
                new Box(Palette.Ground, Radii.Small)
                {
                    (script.logScroll = new ScrollPage(script.logText = new Label(TextStyle.Small) { Wraps = true })),
                }.Padded(Space.Small).High(360),
                new ScrollPage(Controls(script).Padded(0, 0, Space.Medium, 0)).Grow(),
            }).Padded(Space.Medium).Inset(0, 72, 0, Space.Small).Wide(1040).PinX(0, 20).Blocking().Inactive()),
            // Upright in the corner, within the margin that pages, the top bar and the opening screen's version keep free.
            new SceneObject
            {
                (script.panelToggle = new Switch(script.OnTogglePanel) { Scale = new Vector2(ToggleScale), Rotation = 90 }
                    .Named("Developer panel").At(Anchor.Center)),
            }.Sized(64 * ToggleScale, 112 * ToggleScale).At(Anchor.TopLeft, 1, -1),
        }.Inactive();
        screen.One<App>().activeObjectsInDebug.Add(root);
        return root;
    }

    static Column Controls(DebugScript script) => new(Space.Small)
    {
        new Section("App")
        {
            new Row(Space.Small)
            {
                new TextButton("Skip login", script.SkipLogin).High(RowHeight).Grow(),
                new TextButton("Finalise libraries", DebugScript.ForceFinalizeLibrary, ButtonLook.Danger).High(RowHeight).Grow(),
            },
            Tuning("Notices read until", DebugScript.SaveReadDate, new InputBox("YYYYMMDDhhmmss")),
            Tuning("Microphone multiplier", DebugScript.SetMicVolumeMultiplier, script.micField = new InputBox()),
            Tuning("Karaoke base volume", DebugScript.SetKaraokeVolumeMultiplier, script.karaokeField = new InputBox()),
        },
        new Section("Contest")
        {
            Option("Personal mode", script.ForceVantlePersonalModeChanged),
            Option("Truncate the list", script.ForceVantleScoreHistoryAcquisitionLimitChanged),
            Tuning("Truncated length", script.ForceVantleScoreHistoryAcquisitionNumLimitsChanged),
        },
        new Section("Room")
        {
            Option("Capture the voices of songs", script.OnlineKaraokeButtonPushed),
            Tuning("Laps kept", DebugScript.SetMaxLapCount),
            Tuning("Lap seconds", DebugScript.SetLapInterverSec),
            Tuning("Loading threshold", DebugScript.SetLoadingThreshold),
            Tuning("Disconnection threshold", DebugScript.SetDisconnectedCountThreshold),
            Tuning("Warning icon seconds", DebugScript.SetDeactivateIconAfterSeconds),
        },
    };

    static Row Option(string caption, Action<bool> toggled) => Captioned(caption, new Switch(toggled).Named(caption));

    static Row Tuning(string caption, Action<string> apply, TextField? field = null)
    {
        (field ??= new InputBox()).Submitted += apply;
        return Captioned(
            caption,
            field.Named(caption).Sized(FieldWidth, RowHeight),
            new IconButton($"Apply {caption}", MaterialIconKind.Check, () => apply(field.Text), RowHeight)
            {
                Look = ButtonLook.Secondary,
            });
    }

    static Row Captioned(string caption, params SceneObject[] controls) =>
        new Row(Space.Small) { new Label(TextStyle.Caption.In(Palette.Text), caption).Grow() }.Holding(controls).High(RowHeight);
}
