using Grisk;
using Vantle;

namespace TolvSmph;

/// <summary>
/// All that belongs to the song, on a frame of the reference shape in the middle of the window. In a wide window everything
/// lies on the picture; in a tall one the picture is a band, with the staff above it. A contest's board takes the right and
/// the bottom of a wide window, and the lower half of a tall one.
/// </summary>
static class PerformanceLayout
{
    const float StaffTop = 120, StaffBottom = StaffTop + ScoringLayout.LandscapeHeight, MarksHeight = 84;
    const float PortraitScale = 9f / 16, PortraitVideoTop = 630, PortraitVideoHeight = 1080 * PortraitScale;
    const float ContestVideoScale = 0.74583334f, ContestHeadingScale = 0.6f, ContestPortraitStaffHeight = 314;
    const float ContestPreviewTop = 120, ContestPreviewScale = 0.6f;

    public static SceneObject Build(KaraokeManager session, MainScreen screen)
    {
        var pane = new Box(Palette.Scrim);
        var staff = ScoringLayout.Build(session.scoreController, screen);
        SongImage[] pictures = [new() { session.movieSurface }, new() { session.telopSurface }];
        var video = session.karaokeVideoImageObject = new SceneObject("KaraokeVideo")
        {
            pane,
            pictures[0],
            pictures[1],
            OverlayLayouts.PlayingState(session.uiController.playingStateIcon),
            staff,
            OverlayLayouts.KeyIndicator(session.keyController).PinY(1),
        }.At(Anchor.TopLeft);
        var heading = OverlayLayouts.Heading(session.heading).PinY(1);
        var marks = new Row(Space.Medium)
        {
            new Image { session.waterMark }.Sized(170, 48).Setup(it => it.Alpha = 0.7f),
            (session.levelMeterImage = OverlayLayouts.Meter()),
            RecordingLayout.Mark(session.recordingManager),
        }.Padded(Space.Huge, 0).High(MarksHeight).PinY(1);
        var preview = RecordingLayout.Preview(session.recordingManager);
        var toast = OverlayLayouts.VoiceToast(session);
        var contest = ContestOverlayLayout.Build(session.vantleManager, screen);
        var frame = new SceneObject("Performance") { video, contest, heading, marks, preview }.At(Anchor.Center);

        session.faderGroups = [staff, marks, heading];
        session.layOut += (isPortrait, isContest) =>
        {
            (pane.IsVisible, heading.IsVisible, contest.IsVisible) = (isPortrait, isPortrait, isContest);
            if (isPortrait)
                Tall(isContest);
            else
                Wide(isContest);
        };
        return frame;

        void Wide(bool isContest)
        {
            var scale = isContest ? ContestVideoScale : 1;
            frame.SizeDelta = video.SizeDelta = Canvases.Landscape;
            (video.Y, video.Scale) = (0, new Vector2(scale));

            // The notes, the lyrics and the marks end where the board's moving row cannot reach them.
            var clear = ClearWidth(isContest);
            staff.Y = -StaffTop;
            ScoringLayout.EndBy(staff, clear);
            foreach (var picture in pictures)
                picture.LyricsClearance = new Insets(0, 0, Canvases.Landscape.X - clear, 0);
            marks.Y = isContest ? 0 : -Space.Medium;
            marks.Padding = new Insets(Space.Huge, 0, Space.Huge + Canvases.Landscape.X - clear * scale, 0);
            marks.Add(toast.At(Anchor.Left));
            preview.At(Anchor.TopLeft, Space.Huge * scale, -StaffBottom * scale).Scale = new Vector2(0.72f * scale);
        }

        void Tall(bool isContest)
        {
            var top = isContest
                ? Canvases.Portrait.Y - ContestOverlayLayout.PortraitHeight - PortraitVideoHeight
                : PortraitVideoTop;
            (frame.SizeDelta, video.SizeDelta) = (Canvases.Portrait, Canvases.Landscape * PortraitScale);
            (video.Y, video.Scale) = (-top, Vector2.One);
            staff.Y = isContest ? ContestPortraitStaffHeight : ScoringLayout.PortraitHeight * PortraitScale + Space.Small;
            (staff.X, staff.Scale) = (0, new Vector2(PortraitScale));
            heading.Scale = new Vector2(isContest ? ContestHeadingScale : 1);
            foreach (var picture in pictures)
                picture.LyricsClearance = default;
            (marks.Y, marks.Padding) = (-top - PortraitVideoHeight, new Insets(Space.Huge, 0));
            video.Add(toast.At(Anchor.Top, 0, -Space.Small));
            if (isContest)
                preview.At(Anchor.TopLeft, Space.Medium, -top - ContestPreviewTop).Scale = new Vector2(ContestPreviewScale);
            else
                preview.At(Anchor.Top, 0, marks.Y - MarksHeight - Space.Small).Scale = Vector2.One;
        }
    }

    /// <summary>The key indicator keeps to the top of the picture, above the title card, unless the staff is there.</summary>
    public static void PlaceKeyIndicator(KeyController key, bool isPortrait, bool hasStaff, bool isContest)
    {
        var right = ClearWidth(isContest) - Canvases.Landscape.X - Space.Medium;
        key.Owner.PinX(isPortrait ? 0.5f : 1, isPortrait ? 0 : right).Scale = new Vector2(isPortrait ? 1 : 0.8f);
        key.RestAt(hasStaff && !isPortrait ? -StaffBottom - Space.Tiny : -Space.Small, isUnderPanel: !isPortrait && !hasStaff);
    }

    /// <summary>How much of a wide picture, from its left edge, lies clear of a contest board's moving row.</summary>
    static float ClearWidth(bool isContest) =>
        isContest ? ContestOverlayLayout.WideClearWidth / ContestVideoScale : Canvases.Landscape.X;
}
