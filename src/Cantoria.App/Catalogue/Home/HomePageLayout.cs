/*
 * Builds the home page as one scrolling column and connects its parts. The banner and shelf
 * objects are made first, because the column both places them and fills the fields of HomeShelves
 * with the sections that it later shows or hides. After that, the resize handler fits the page to
 * its width, and the handler for being shown starts the loading.
 */
namespace TolvSmph;

static class HomePageLayout
{
    const float Width = 2080, LeastWidthSideBySide = 1700, LeastWidthForOneShelf = 1560;
    const float LeastSongWidth = 200, LeastBannerWidth = 484, BoardHeight = 380, LeastBoardHeight = 300;

    public static SceneObject Build(MainScreen screen)
    {
        var (contestBanners, advertisements) = (new VantleScrollBanner(screen), new CMScrollBanner());
        var (top, bottom) = (new TopBanner(contestBanners), new BottomBanner(advertisements));
        var shelves = new HomeShelves(screen.One<RecommendBannerList>(), screen.One<CategoryPage>());
        var board = MessageBoardLayout.Build(new MessageBoard());
        // Two possible places for the one message board: beside the banner, where it takes a share
        // of the row, or below the shelves at a fixed height. It starts beside, with the lower
        // place inactive.
        var (beside, below) = (new SceneObject().Grow(), new SceneObject().High(BoardHeight));
        var greeting = new Label(TextStyle.Title) { Overflow = TextOverflow.Shrink }.Padded(Space.Tiny, 0);
        var banner = ScrollBannerLayout.Build(contestBanners).Grow(2);

        var column = new Column(Space.Medium)
        {
            top,
            bottom,
            shelves,
            greeting,
            new Row(Space.Medium) { banner, beside.Holding(board).AtLeast(0, LeastBoardHeight) },
            shelves.status,
            (shelves.songSection = new Section("まずはこの曲から")
            {
                (shelves.songs = new Grid(LeastSongWidth, Space.Medium)),
            }.Inactive()),
            (shelves.bannerSection = new Section("おすすめ特集") { (shelves.banners = new Grid(LeastBannerWidth, Space.Medium)) }),
            // The board below the shelves waits with them, so that the songs do not push it down when they come.
            (shelves.following = new Column(Space.Medium)
            {
                below.Inactive(),
                new SceneObject { ScrollBannerLayout.Build(advertisements) }.Padded(0, Space.Large, 0, 0),
            }),
        };
        // In a narrow window the songs fill two shelves, and come before the board.
        column.Resized += () =>
        {
            // The two widths are tested separately. At 1600 the board is already below, while the
            // six songs still stand in one row; at 1500 they stand in two rows of three.
            var isWide = column.Width >= LeastWidthSideBySide;
            shelves.songs.MaxColumns = HomeShelves.SongCount / (column.Width >= LeastWidthForOneShelf ? 1 : 2);
            beside.SetActive(isWide);
            below.SetActive(!isWide);
            // Resizing can come many times in a row, so the board is moved only when its place
            // really changes.
            if (board.Parent != (isWide ? beside : below))
                (isWide ? beside : below).Add(board);
        };

        // Runs at each showing and not just once, so a changed nickname appears and the banners,
        // recommendations and notices are asked to load again.
        return ScrollPage.Of(column, Width).With(new ViewHome()).WhenShown(() =>
        {
            greeting.Text = $"{SystemData.SystemSaveData.NickName}さん、今日は何を歌いますか？";
            contestBanners.IsTransitingToNextPage = false;
            top.LoadStart();
            bottom.LoadStart();
            screen.One<RecommendBannerList>().LoadStartOnViewHome(screen.Navigator.Owner);
            screen.One<NoticeList>().StartQuery(screen.Navigator.Owner);
        });
    }
}
