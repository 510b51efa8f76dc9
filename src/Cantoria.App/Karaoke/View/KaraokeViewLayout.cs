using Grisk;

namespace TolvSmph;

/// <summary>
/// The karaoke view. In a wide window everything lies on the picture; in a tall one the picture is a band in the middle,
/// with the staff above it and the panel below.
/// </summary>
static class KaraokeViewLayout
{
    const float StaffTop = 120, MarksHeight = 84, PortraitScale = 9f / 16;
    const float PortraitVideoTop = 630, PortraitVideoHeight = 1080 * PortraitScale;
    const float PortraitVideoBottom = PortraitVideoTop + PortraitVideoHeight;
    const float ContestVideoScale = 0.74583334f, ContestHeadingScale = 0.6f, ContestPortraitStaffHeight = 314;

    public delegate void Arrangement(bool isPortrait, bool isContest);

    static float ContestPortraitVideoTop => Canvases.Portrait.Y - Vantle.ContestOverlayLayout.PortraitHeight - PortraitVideoHeight;

    public static SceneObject Build(KaraokeManager session, MainScreen screen)
    {
        (session.fadeInDuration, session.fadeOutDuration) = (1, 1.5f);
        session.scoreController = screen.One<ScoringController>();
        session.keyRange = screen.One<KeyRange>();
        session.userReportSender = screen.One<UserReportSender>();

        var performance = Performance(session, screen);
        var panel = ControlPanelLayout.Build(session, screen);
        session.faderGroupsOutOnly = [panel];

        return new SceneObject("KaraokeView") { IsVisible = false, CoversSiblings = true }.Blocking().With(session).Holding(
            new ScaledCanvas(Canvases.Landscape)
            {
                new UISwitchTrigger(),
                UISwitchConfig.Calling(session.OnRotation),
                (session.stageGround = new Image(StagePictures.Spotlights) { Fit = Image.Fitting.Stretch }),
                performance,
                (session.fadeImage = new Box(SKColors.Black) { CoversSiblings = true }),
                OverlayLayouts.Preparing(session.preparingSliderBase, session.heading),
                session.loadingSplash.BuildLocal(),
                session.seekingSplash.BuildLocal(),
                panel,
            },
            session.scoreResultBase = new SceneObject("ScoreResult"),
            new ScaledCanvas(Canvases.Browsing)
            {
                (session.recConfirmDialog = RecordingLayout.ConfirmPanel(session)),
                session.dialog.Build(),
            });
    }

    /// <summary>The key indicator keeps to the top of the picture, above the title card, unless the staff is there.</summary>
    public static void PlaceKeyIndicator(KeyController key, bool isPortrait, bool hasStaff)
    {
        key.Owner.PinX(isPortrait ? 0.5f : 1, isPortrait ? 0 : -Space.Medium).Scale = new Vector2(isPortrait ? 1 : 0.8f);
        var top = isPortrait ? PortraitVideoTop + Space.Tiny
            : hasStaff ? StaffTop + ScoringLayout.LandscapeHeight : Space.Tiny;
        key.RestAt(-top - Space.Tiny, isUnderPanel: !isPortrait && !hasStaff);
    }

    /// <summary>All that belongs to the song, on a frame of the reference shape in the middle of the window.</summary>
    static SceneObject Performance(KaraokeManager session, MainScreen screen)
    {
        var pane = new Box(Palette.Scrim);
        var staff = ScoringLayout.Build(session.scoreController, screen);
        var video = session.karaokeVideoImageObject = new SceneObject("KaraokeVideo")
        {
            pane,
            new SongImage { session.movieSurface },
            new SongImage { session.telopSurface },
            OverlayLayouts.PlayingState(session.uiController.playingStateIcon),
            staff,
        }.At(Anchor.TopLeft);
        var heading = OverlayLayouts.Heading(session.heading).PinY(1);
        var preview = RecordingLayout.Preview(session.recordingManager);
        var key = OverlayLayouts.KeyIndicator(session.keyController).PinY(1);
        var marks = new Row(Space.Medium)
        {
            new Image { session.waterMark }.Sized(170, 48).Setup(it => it.Alpha = 0.7f),
            (session.levelMeterImage = OverlayLayouts.Meter()),
            RecordingLayout.Mark(session.recordingManager),
        }.Padded(Space.Huge, 0).High(MarksHeight).PinY(1);
        var toast = OverlayLayouts.VoiceToast(session);
        session.faderGroups = [staff, marks, heading];

        var corner = new SceneObject { preview, key };
        var contest = Vantle.ContestOverlayLayout.Build(session.vantleManager, screen);
        var frame = new SceneObject("Performance") { video, contest, heading, marks, corner.At(Anchor.TopLeft) }.At(Anchor.Center);
        session.layOut += (isPortrait, isContest) =>
        {
            // A contest's board takes the right and the bottom of a wide window, and the lower half of a tall one.
            var isAboveBoard = isContest && isPortrait;
            var videoTop = isAboveBoard ? ContestPortraitVideoTop : isPortrait ? PortraitVideoTop : 0;
            frame.SizeDelta = corner.SizeDelta = isPortrait ? Canvases.Portrait : Canvases.Landscape;
            video.SizeDelta = Canvases.Landscape * (isPortrait ? PortraitScale : 1);
            video.Scale = corner.Scale = new Vector2(isContest && !isPortrait ? ContestVideoScale : 1);
            video.Y = -videoTop;
            staff.Scale = new Vector2(isPortrait ? PortraitScale : 1);
            staff.Y = isAboveBoard ? ContestPortraitStaffHeight
                : isPortrait ? ScoringLayout.PortraitHeight * PortraitScale + Space.Small : -StaffTop;
            (pane.IsVisible, heading.IsVisible, contest.IsVisible) = (isPortrait, isPortrait, isContest);
            heading.Scale = new Vector2(isAboveBoard ? ContestHeadingScale : 1);
            corner.Y = isAboveBoard ? PortraitVideoTop - videoTop : 0;
            preview.Scale = new Vector2(isPortrait ? 1 : 0.72f);
            preview.At(isPortrait ? Anchor.Top : Anchor.TopLeft, isPortrait ? 0 : Space.Huge,
                isPortrait ? -PortraitVideoBottom - MarksHeight - Space.Small : -StaffTop - ScoringLayout.LandscapeHeight);
            (isPortrait ? video : marks).Add(toast.At(isPortrait ? Anchor.Top : Anchor.Left, 0, isPortrait ? -Space.Small : 0));
            marks.Y = isPortrait ? -videoTop - PortraitVideoHeight : isContest ? 0 : -Space.Medium;
        };
        return frame;
    }
}
