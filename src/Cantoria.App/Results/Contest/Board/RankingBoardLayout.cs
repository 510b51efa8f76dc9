/*
 * Builds the object tree of a live board and hands its pieces to the header and the list, which
 * keep them in fields and later show, size and fill them. Build has to come before
 * RankingBoard.Prepare, since both use those fields unchecked. The title strip lies on top, and
 * the rest of the height goes to the rows, the member's moving row and the effects. Lists given a
 * height of 0 here get their real one when the list is prepared.
 */
using static Vantle.Common;

namespace Vantle;

/// <summary>A live board, one row wide. Its list is as high as the national one, which has no heading of its own.</summary>
public static class RankingBoardLayout
{
    public const float HeaderHeight = 84;

    /// <summary>
    /// The national height serves both modes because a personal list starts 173 lower and is that
    /// much shorter: 173 + 823 is 996, and for a vertical board 173 + 596 is 769. The whole board
    /// is thus 1080 or 853 high.
    /// </summary>
    public static float HeightOf(bool isVertical) =>
        HeaderHeight + RankingBoardList.SettingParameters.For(Mode.National, isVertical).otherListHeight;

    public static SceneObject Build(RankingBoard board)
    {
        var (header, list) = (board.header, board.list);
        (list.animationCell, list.topCell) = (new(), new() { Slot = 0 });
        // Both effects are built around the moving row, so animationCell has to exist before them.
        var (trail, tag) = (RankChange.Trail(board, list.animationCell), RankChange.Tag(list.animationCell));
        (list.rankChangePerformanceAnimator, list.rankChangePerformanceOnVerticalAnimator) = (trail, tag);
        list.animationCell.Owner.IsVisible = false;
        // Later children lie over earlier ones, so the pinned rows cover the list that scrolls
        // beneath them. The moving row stays outside the clipped object that holds both lists, so
        // their clipping does not cut it.
        return new SceneObject(nameof(RankingBoard))
        {
            board,
            (header.commonTitleImage = new Image
            {
                header,
                (header.caption = new Label(ContestLook.Figure(34, Palette.Ground)) { Alignment = Anchor.Center }),
            }.High(HeaderHeight).PinY(1)),
            new SceneObject
            {
                list,
                trail,
                tag,
                new SceneObject
                {
                    (list.otherListRect = new SceneObject { (list.otherListScrollObjectRect = new SceneObject()) }
                        .High(0).PinY(1).Clipped()),
                    (list.topListScrollObjectRect = new SceneObject
                    {
                        (list.topListBackgoundImage = new SceneObject
                        {
                            // The ground keeps its picture apart from the rows, which slide over it during a move.
                            Podium().Inset(0, 0, 0, 0).Kept(margin: 1),
                            (list.topListRows = new SceneObject().Inset(0, 0, 0, 0).Clipped()),
                        }.High(0).PinY(1)),
                        list.topCell.Owner.Inactive(),
                    }),
                }.Clipped(),
                (header.myRankHeader = MyRankHeader().High(96).PinY(1, -CELL_HEIGHT).Inactive()),
                (list.animationFireworksImage = new Fireworks()),
                list.animationCell.Owner,
                new SceneObject
                {
                    (list.rankOverAverageAnimation = new RankOverEffect("全国平均 突破！", Palette.Cyan)),
                    (list.rankOverMyBestAnimation = new RankOverEffect("自己ベスト 更新！", Palette.Gold)),
                },
            }.Inset(0, HeaderHeight, 0, 0),
        }.Sized(CELL_WIDTH, HeightOf(list.IsVertical));
    }

    /// <summary>
    /// The line is pinned to the lower edge, so it still closes off the last pinned row when the
    /// list sets a height for fewer than three.
    /// </summary>
    static Box Podium() => new(ContestLook.Banner) { new Box(Palette.Contest).High(3).PinY(0) };

    // The heading stands high in its strip, since the member's row and its tag reach into the rest of it.
    static Row MyRankHeader() => new Row(Space.Small)
    {
        new Box(Palette.Line).High(2).Grow(),
        new Label(ContestLook.Figure(26, Palette.Gold), "今月のマイランキング"),
        new Box(Palette.Line).High(2).Grow(),
    }.Padded(Space.Small, Space.Tiny, Space.Small, Space.Large);
}
