using static Grisk.Skorva.SkorvaConstant;
using static TolvSmph.MusicStaffConstants;

namespace TolvSmph;

/// <summary>The staff on its pane of glass, above the counters and the range or chapter.</summary>
public static class ScoringLayout
{
    public const float Width = 1920, LandscapeHeight = 420, PortraitHeight = 640;

    const float StaffHeight = 344, Margin = 70, PillHeight = 60, CornerWidth = 540;

    // A portrait window shows the block at little more than half its size, and has height to spare.
    const float PortraitStretch = 1.55f, PortraitFooterScale = 1.3f;

    public static SceneObject Build(ScoringController controller, MainScreen screen)
    {
        controller.singingTechniqueCounter = screen.One<SingingTechniqueCounter>();
        controller.starCounter = screen.One<PageStarCounter>();
        controller.keyRange = screen.One<KeyRange>();
        controller.keyRange.chapter = controller.chapter;

        var staff = Staff(controller).High(StaffHeight).PinY(1);
        var counters = Counters(controller.singingTechniqueCounter).At(Anchor.BottomLeft, Margin, Space.Tiny);
        var corner = new SceneObject
        {
            Pill("演奏区間", controller.chapter, new ChapterPicture(controller.chapter)),
            Pill("音域", controller.keyRange, new KeyboardPicture(controller.keyRange)),
        }.Sized(CornerWidth, PillHeight).At(Anchor.BottomRight, -Margin, Space.Tiny);

        var block = new SceneObject("Scoring")
        {
            controller,
            controller.starCounter,
            controller.pageSwitching.timer,
            (controller.canvasGroup = new SceneObject { staff, counters, corner }.Setup(it => it.Alpha = 0)),
        };
        return block.With(UISwitchConfig.Calling(LayOut)).Sized(Width, LandscapeHeight).PinY(1).Inactive();

        void LayOut(bool isPortrait)
        {
            var stretch = isPortrait ? PortraitStretch : 1;
            (block.Height, staff.Scale) = (isPortrait ? PortraitHeight : LandscapeHeight, new Vector2(1, stretch));
            counters.Scale = corner.Scale = new Vector2(isPortrait ? PortraitFooterScale : 1);
            controller.pageJudge.Material.Stretch = stretch;
            foreach (var page in controller.scoringPages)
                page.Material.Stretch = stretch;
        }
    }

    /// <summary>
    /// Shrinks a wide block about its left margin so that its panel ends by <paramref name="right"/>, in the units of its
    /// frame; a block that fits stands as built.
    /// </summary>
    public static void EndBy(SceneObject block, float right)
    {
        var scale = Math.Min((right - Margin) / (Width - 2 * Margin), 1);
        (block.X, block.Scale) = ((Margin - Width / 2) * (1 - scale), new Vector2(scale));
    }

    static SceneObject Staff(ScoringController controller) => new("Staff")
    {
        new Box(StaffLook.Panel, Radii.Card) { Border = StaffLook.Line }.Inset(Margin, Space.Small, Margin, 0),
        new StaffNotation().Inset(Margin + Space.Medium, -Lines.TopLineOffsetPositionY, Margin + Space.Medium, 0),
        new SceneObject("Pages")
            .Holding(controller.scoringPages.Select(page => page.Build()).Append(controller.pageJudge.Build()))
            .Sized(Page.AreaSize.X, Page.AreaSize.Y).At(Anchor.TopLeft, Page.StartOffsetPosition.X, Page.StartOffsetPosition.Y),
        controller.cursor.Build(),
    };

    static SceneObject Counters(SingingTechniqueCounter counter)
    {
        SingingTechniqueType[] order =
            [SingingTechniqueType.PORTUP, SingingTechniqueType.TREMOLO, SingingTechniqueType.FALL, SingingTechniqueType.VIBRATO];
        // The counts change a few times a line: the pill is copied, which blends over the movie as its drawing did.
        return new Box(StaffLook.Panel, Radii.Pill) { counter, new Row(Space.Small + 2).Holding(order.Select(Count)) }
            .Padded(Space.Tiny + 2, 0, Space.Medium - 4, 0).High(PillHeight).Kept(margin: 0);

        SceneObject Count(SingingTechniqueType type) => new Row(6)
        {
            new Image(StaffLook.IconOf(type)).Sized(42),
            new Label(TextStyle.Small.Bold with { Size = 22 }, StaffLook.NameOf(type)),
            counter.countsText[(int)type].Wide(44),
        };
    }

    // The two take turns, fading for a tenth of the time: each is copied, and fades as one, over the movie.
    static SceneObject Pill(string caption, FadingDisplay display, SceneObject picture) => new Box(StaffLook.Panel, Radii.Pill)
    {
        display,
        new Label(TextStyle.Small.Bold, caption).At(Anchor.Left, Space.Medium),
        picture,
    }.Setup(it => (it.Alpha, it.FadesAsOne) = (0, true)).Inactive().Kept();
}
