/*
 * Builds the scene tree of the karaoke view and, on the way, stores in the session the parts it
 * later fades, shows or rearranges. The session itself is attached to the root, and its OnRotation
 * is handed to the tree as the callback that lays the view out again. Child order matters, since
 * later children are meant to lie over earlier ones.
 */
namespace TolvSmph;

/// <summary>The karaoke view: the performance, and over it the fade, the panel, the result and the dialogs.</summary>
static class KaraokeViewLayout
{
    public delegate void Arrangement(bool isPortrait, bool isContest);

    public static SceneObject Build(KaraokeManager session, MainScreen screen)
    {
        (session.fadeInDuration, session.fadeOutDuration) = (1, 1.5f);
        // Must be set before PerformanceLayout.Build, which reads it to build the staff.
        session.scoreController = screen.One<ScoringController>();
        session.keyRange = screen.One<KeyRange>();
        session.userReportSender = screen.One<UserReportSender>();

        var performance = PerformanceLayout.Build(session, screen);
        var panel = ControlPanelLayout.Build(session, screen);
        // Kept apart from faderGroups because the panel stays at full alpha during a fade in and
        // dims only on the way out.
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
}
