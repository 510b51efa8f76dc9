/*
 * Builds the control panel's scene tree and fills the fields through which KaraokeController
 * drives it. Build makes the parts once and binds the controls to the controller's CallOn methods.
 * Where the parts stand is decided later, in the handler on the session's layOut, which can run
 * again for another window shape. The sound card has a further rule of its own, which moves it
 * clear of the staff while the song is scored.
 */
namespace TolvSmph;

/// <summary>In a wide window a bar along the top, clear of the lyrics; in a tall one a card at the foot.</summary>
static class ControlPanelLayout
{
    const float BarHeight = 116, CardHeight = 260, ButtonSize = 84;

    /// <summary>How far down the picture the lyrics begin.</summary>
    const float LyricsTopShare = 0.67f;

    public static SceneObject Build(KaraokeManager session, MainScreen screen)
    {
        var panel = session.uiController;
        panel.keyController = session.keyController;
        panel.karaokeSettings = screen.One<KaraokeSettingsForPlayer>();

        var seekBar = panel.seekSliderRoot = SeekBar(panel);
        // Two possible homes for the seek bar: the gap between the buttons in a wide window, or a
        // row of its own above them in a tall one.
        var (gap, upperRow) = (new SceneObject().Grow(), new SceneObject().High(72).PinY(1));
        var buttons = Buttons(panel, gap).High(ButtonSize).PinY(0);
        var bar = new Control { Fill = Palette.Bar, Border = Palette.Line }.Holding(upperRow, buttons);
        var card = panel.soundCard = new Control { Fill = Palette.Bar, Radius = Radii.Sheet, Border = Palette.Line }
            .Holding(KaraokeSettingsLayout.BuildForPlayer(panel.karaokeSettings, session.SetKaraokeVolume))
            .Padded(Space.Medium, Space.Small).Inset(Space.Medium, 0, Space.Medium, 0).Inactive();
        // Runs on enabling as well, so that the card need not wait for a frame to find its place,
        // and then follows the picture and its own height.
        card.Add(new Hooks { WhenEnabled = KeepOffStaff, EveryFrame = KeepOffStaff });

        // Until the session first raises this, the seek bar belongs to no parent and the bar has
        // no height or place.
        session.layOut += (isPortrait, isContest) =>
        {
            // In a wide window a contest's board stands beside the bar, which gives up that much
            // of its length.
            var boardWidth = isContest && !isPortrait ? Vantle.Common.CELL_WIDTH : 0;
            // Edge 0 is the foot and 1 the top; inward is the sign that leads from that edge into
            // the window.
            var (edge, inward) = isPortrait ? (0, 1) : (1, -1);
            var (margin, height) = isPortrait ? (Space.Medium, CardHeight) : (Space.Small, BarHeight);
            (isPortrait ? upperRow : gap).Add(seekBar);
            bar.Inset(Space.Medium, 0, Space.Medium + boardWidth, 0).PinY(edge, inward * margin).High(height);
            bar.Padded(Space.Medium, isPortrait ? Space.Large : Space.Small).Radius = isPortrait ? Radii.Sheet : Radii.Pill;
            // Past the bar by one small space: in a tall window Medium + 260 + Small up from the
            // foot, in a wide one Small + 116 + Small down from the top.
            card.PinY(edge, inward * (margin + height + Space.Small));

            // The foot of a tall window is where a contest has its board.
            panel.Fix(isPortrait && !isContest);
        };

        // The bar and the card are separate groups because a fixed panel keeps its bar while the
        // card still fades. The tap area lies within the panel's Owner too, so
        // UpdateControllerState has to leave it out when it asks whether the pointer is on the
        // panel.
        return new SceneObject("ControlPanel")
        {
            panel,
            (panel.tapArea = new Control { Shortcut = Key.Escape, ShortcutAction = panel.CallOnEscape }
                .Setup(area => area.Clicked += panel.CallOnTap)),
            (panel.uiCanvasGroupRoot = new SceneObject { bar }),
            (panel.soundSlidersCanvasGroup = new SceneObject { card }),
            panel.favSavingMask.BuildLocal(),
        };

        // In a wide window the staff lies right under the bar, so the card goes between it and the lyrics.
        void KeepOffStaff()
        {
            // The card then keeps the place that the layout gave it.
            if (Screen.IsPortrait || !session.scoreController.Owner.IsActive)
                return;
            var picture = session.karaokeVideoImageObject.ScreenBounds;
            var lyricsTop = card.Parent!.FromScreen(new Vector2(0, picture.Top + picture.Height * LyricsTopShare));
            // Y counts from the top edge and is negative downwards, so this rests the card's foot
            // on the first lyrics: 300 high with the lyrics 700 down gives -400, and the card
            // spans 400 to 700.
            card.Y = card.Height - lyricsTop.Y;
        }
    }

    /// <summary>
    /// Pause and play share one handler, which toggles; ShowPaused decides which of the two is
    /// active. Both camera buttons start inactive and wait for UpdateOnlineButtonVisibility.
    /// </summary>
    static Row Buttons(KaraokeController panel, SceneObject gap) => new(Space.Small)
    {
        new TextButton("終了", panel.CallOnStop, icon: MaterialIconKind.Stop).Padded(Space.Medium, 0).High(ButtonSize),
        (panel.restartButton = Round("最初から", MaterialIconKind.Restart, panel.CallOnRestart)),
        (panel.pauseButton = Round("一時停止", MaterialIconKind.Pause, panel.CallOnPause, ButtonLook.Primary)),
        (panel.playButton = Round("再生", MaterialIconKind.Play, panel.CallOnPause, ButtonLook.Primary).Inactive()),
        gap,
        new Box(Palette.Ground, Radii.Pill)
        {
            new Row
            {
                (panel.keyFlatButton = Round("キーを下げる", MaterialIconKind.Minus, panel.CallOnKeyFlat)),
                new Column
                {
                    new Label(TextStyle.Small with { LineSpacing = 1.1f }, "キー") { Alignment = Anchor.Center },
                    (panel.keyLabel = new Label(TextStyle.Button with { LineSpacing = 1.15f }) { Alignment = Anchor.Center }),
                }.Wide(110).PinY(0.5f),
                (panel.keySharpButton = Round("キーを上げる", MaterialIconKind.Plus, panel.CallOnKeySharp)),
            },
        },
        (panel.muteSendVideoButton = Round("カメラを切る", MaterialIconKind.Video, panel.CallOnMuteSendVideo).Inactive()),
        (panel.unmuteSendVideoButton = Round("カメラを入れる", MaterialIconKind.VideoOff, panel.CallOnUnmuteSendVideo).Inactive()),
        (panel.favoriteButton = Round(
            KaraokeController.FavoriteAddName, MaterialIconKind.HeartOutline, panel.CallOnSaveFavorite)),
        Round("音量", MaterialIconKind.VolumeHigh, panel.CallOnSoundSettings),
    };

    static Row SeekBar(KaraokeController panel)
    {
        // Lies in the same place as the seek slider, whose own track is transparent so that the
        // buffered part shows through.
        panel.bufferingSlider = new ValueSlider { KnobRadius = 0, FilledColor = Palette.Muted.Faded(0.4f), Interactable = false };
        panel.seekSlider = new ValueSlider { TrackColor = default }.Named("再生位置");
        panel.seekSlider.Pressed += panel.CallOnSeekBegin;
        panel.seekSlider.Released += panel.CallOnSeekEnd;
        return new Row(Space.Small)
        {
            (panel.elapsedLabel = new Label(TextStyle.Caption.In(Palette.Text)) { Alignment = Anchor.Center }.Wide(104)),
            new SceneObject { panel.bufferingSlider, panel.seekSlider }.Grow(),
            (panel.durationLabel = new Label(TextStyle.Caption) { Alignment = Anchor.Center }.Wide(104)),
        };
    }

    static IconButton Round(string name, MaterialIconKind icon, Action onClick, ButtonLook? look = null) =>
        new(name, icon, onClick, ButtonSize) { Look = look ?? ButtonLook.Secondary };
}
