/*
 * Lays out the contest tab as a banner above a grid with the featured songs and the member's
 * latest entries. While building, it also hands the two lists of the loading control the message
 * panel, splash and button that their queries use, so Build has to run before StartLoading.
 * Loading itself is tied to the fade-in of the view.
 */
namespace TolvSmph;

/// <summary>The contest tab: what the contest is, this month's songs, and the member's latest entries.</summary>
static class ContestTopLayout
{
    const float ColumnWidth = 860;

    public static SceneObject Build(VantleTopLoadingControl control, MainScreen screen)
    {
        // Queries start whenever the view begins to fade in, not during the build. Each call of
        // Build adds a handler, so a second call with the same control would start them twice.
        screen[ViewType.ViewVantle].onFadeInStart += control.StartLoading;
        return ScrollPage.Of(new Column(Space.Medium)
        {
            Introduction(screen),
            new Grid(ColumnWidth, Space.Large) { Featured(control.rankingList, screen), Latest(control, screen) },
        }, Space.PageWidth + 2 * Space.Margin).With(control);
    }

    static Card Introduction(MainScreen screen) => new Card
    {
        new Row(Space.Medium)
        {
            new SceneObject
            {
                new Image(Pictures.Glow, Palette.Gold.Faded(0.4f)).Inset(-30).Floating(),
                new Image(ContestLook.TrophyOf(1)),
            }.Sized(150),
            new Column
            {
                new Label(TextStyle.Title.In(ContestLook.Shine), "燦律Vantle"),
                new Label(TextStyle.Caption.In(Palette.Text), "歌いながら順位が動く！\n月替わりのランキングコンテスト") { Wraps = true },
            }.PinY(0.5f).Grow(),
            new TextButton("遊び方", () => screen.Open(ViewType.ViewVantle_Help), ButtonLook.Contest, MaterialIconKind.HelpCircle)
                .Padded(Space.Medium, 0),
        },
    }.Padded(Space.Medium).Setup(card => (card.Fill, card.Border) = (ContestLook.Banner, Palette.Gold.Faded(0.5f)));

    /// <summary>
    /// The message panel is assigned in the middle of the layout because the list hides it first
    /// thing in StartQuery. It is also given StartQuery as its action.
    /// </summary>
    static Section Featured(VantleTopRankingList list, MainScreen screen) => new("今月のコンテスト曲")
    {
        Loading(new Column
        {
            (list.messages = new(MaterialIconKind.TrophyOutline, "開催中のコンテストはありません", list.StartQuery)),
            ListViewLayout.Build(list, () => new VantleRankingItemCell(screen)),
        }, list.loadingSplash),
    };

    /// <summary>
    /// The button to the full list starts inactive, and the list turns it on once an answer holds
    /// at least one entry.
    /// </summary>
    static Section Latest(VantleTopLoadingControl control, MainScreen screen)
    {
        var list = control.histList;
        return new("あなたの最近の挑戦")
        {
            Loading(ListViewLayout.Build(list, Cell, MaterialIconKind.MicrophoneVariant, "まだ挑戦した曲はありません"),
                list.loadingSplash = new()),
            (list.fullListButton = new TextButton("すべて見る", () => screen.Open(ViewType.ViewVantle_RankingContest)).Inactive()),
        };

        // Hands the tapped entry to the ranking board before the view opens, so that the board
        // already knows which song to show.
        ScoreHistoryItemCell Cell() => new(cell =>
        {
            cell.OnTapFromVantleTop(screen.One<VantleRankingBoardList>());
            screen.Open(ViewType.ViewVantle_RankingSong);
        })
        { vantleTopLoadingControl = control };
    }

    static SceneObject Loading(SceneObject list, LoadingSplash splash) =>
        new() { list, splash.BuildInline().High(157).PinY(1).Floating() };
}
