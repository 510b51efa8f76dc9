namespace Vantle;

/// <summary>
/// The board and the running figures. In a wide window they make an L to the right of the shrunken picture and below it;
/// in a tall one they stand side by side at the bottom.
/// </summary>
static class ContestOverlayLayout
{
    const string pathVantleBackgroundLandscape = "Texture/Karaoke/Vantle/Board/Vantle_VantleKaraoke_BG2";
    const string pathVantleBackgroundPortrait = "Texture/Karaoke/Vantle/Board/Vantle_VantleKaraoke_BG2_ALT";
    const float StripHeight = 273, MarksHeight = 56, Gap = 20;

    // The moving row swells away from the window's right edge, over whatever lies beside the board, which keeps clear of it.
    const float SwollenRowWidth = Common.CELL_WIDTH * (1 + RankingScroll.CellConstants.EXPANTION_SCALE_VOLUME);

    public static float PortraitHeight => RankingBoardLayout.HeightOf(isVertical: true);

    /// <summary>How much of a wide frame, from its left edge, lies clear of the board's moving row at its widest.</summary>
    public static float WideClearWidth => Canvases.Landscape.X - SwollenRowWidth - Gap;

    /// <summary>Fills a frame of the reference shape.</summary>
    public static SceneObject Build(Manager manager, MainScreen screen)
    {
        var (stars, techniques) = (screen.One<PageStarCounter>(), screen.One<SingingTechniqueCounter>());
        (manager.starCounter, manager.starCounter_Vert) = (new(stars, isWide: false), new(stars, isWide: true));
        (manager.techniqueCounter, manager.techniqueCounter_Vert) =
            (new(techniques, isWide: false), new(techniques, isWide: true));
        var counters = Counters(manager.starCounter, manager.techniqueCounter);
        var tallCounters = Counters(manager.starCounter_Vert, manager.techniqueCounter_Vert);
        var total = Tile("総合得点", ContestLook.WithUnit(manager.totalScore.Owner, "点", RankingTotalScore.Size));
        var figures = new Flow(Space.Small - 2, isHorizontal: true)
        {
            Tile("現在の順位", manager.currentRankBorad.Owner).Grow(1.25f),
            total,
            Tile("音程正確率", ContestLook.WithUnit(manager.accuracyScore.Owner, "%", AccuracyScore.Size)).Grow(0.9f),
            new Box(Palette.Card, Radii.Card) { counters, tallCounters }.Padded(Space.Small, Space.Tiny).Grow(1.05f).Kept(),
        }.At(Anchor.BottomLeft).Padded(Gap);
        var board = RankingBoardLayout.Build(manager.rankingBoard).At(Anchor.BottomRight);
        var tallBoard = RankingBoardLayout.Build(manager.rankingBoard_Vert).At(Anchor.BottomRight);
        manager.background = new Image { Fit = Image.Fitting.Stretch }.PinY(0);
        manager.overlay = new SceneObject { manager.background, figures, board, tallBoard }.Inactive();
        return new SceneObject("Contest") { manager, manager.overlay, UISwitchConfig.Calling(LayOut) };

        void LayOut(bool isPortrait)
        {
            var size = isPortrait ? Canvases.Portrait with { Y = PortraitHeight } : Canvases.Landscape;
            manager.background.Sprite = Sprite.Load(isPortrait ? pathVantleBackgroundPortrait : pathVantleBackgroundLandscape);
            manager.background.Height = size.Y;
            (figures.IsHorizontal, total.Weight) = (!isPortrait, isPortrait ? 0.9f : 1.35f);
            figures.SizeDelta = new Vector2(size.X - SwollenRowWidth, isPortrait ? size.Y - MarksHeight : StripHeight);
            board.IsVisible = counters.IsVisible = !isPortrait;
            tallBoard.IsVisible = tallCounters.IsVisible = isPortrait;
        }
    }

    static Column Counters(StarCounter stars, TechniqueCounter techniques) =>
        new() { stars.Owner.Grow(), techniques.Owner.Grow() };

    // Each keeps its picture while its figure stands still, which it does for most of a song.
    static Box Tile(string caption, SceneObject figure) => new Box(Palette.Card, Radii.Card)
    {
        new Label(TextStyle.Small.Bold, caption).At(Anchor.TopLeft),
        figure.At(Anchor.Center, 0, -14),
    }.Padded(20, Space.Small - 2).Kept();
}
