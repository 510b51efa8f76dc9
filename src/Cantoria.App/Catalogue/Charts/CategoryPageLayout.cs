/*
 * Builds the four tabs of the category view and ties each one's loading to the moment it is shown.
 * Favourites are reloaded at each showing, while new releases and the ranking go through methods
 * that can skip a load already done. One flag, shared by the two handlers below, tells the next
 * fade-in whether the recommendations must be reset.
 */
namespace TolvSmph;

static class CategoryPageLayout
{
    public static SceneObject Build(CategoryPage page, MainScreen screen)
    {
        var (switcher, tabs) = (screen.One<RecommendListTransitionManager>(), page.tabViewCategory);
        var view = tabs.viewBase = screen[ViewType.ViewCategory];
        // The recommendations must stay first, since CategoryPage switches to tab 0 to open them
        // and the click handler below takes buttons[0].
        var layout = TabViewLayout.Build(
            tabs,
            ("おすすめ", RecommendLayout.Build(switcher, screen)
                .WhenShown(() => screen.One<RecommendBannerList>().LoadStart(screen.Navigator.Owner))),
            ("お気に入り", Favorites(new FavoriteMusicList())),
            ("新曲", NewReleases(new NewReleaseList())),
            ("ランキング", Ranking(new RankingList())));

        // A song list stays open while the member looks at its songs, and no longer.
        var hasWanderedOff = false;
        // The flag only gathers here, so leaving for another page and coming back by way of the
        // search still counts as having wandered off.
        screen.Navigator.Departing += next => hasWanderedOff |= next.viewType is not
            (ViewType.ViewCategory or ViewType.ViewSearch or ViewType.ViewSearch_Detail or ViewType.ViewSearch_Detail_Lyric);
        view.onFadeInStart += () =>
        {
            if (hasWanderedOff)
                switcher.ResetView();
            hasWanderedOff = false;
            switcher.TransitionedFromOther();
        };
        tabs.buttons[0]!.Clicked += switcher.ResetView;
        return layout;
    }

    static SceneObject Favorites(FavoriteMusicList list) => ListViewLayout.Build(
        list,
        () => new FavoriteMusicItemCell(list.RemoveFavorite),
        MaterialIconKind.HeartOutline,
        "お気に入りはまだありません\n曲のページから追加できます",
        ListViewLayout.HeaderEndingIn(list.sortButtons.Build(
            list.StartQuery,
            ("登録日", list.OnTapSortButtonDate), ("歌手名", list.OnTapSortButtonArtist), ("曲名", list.OnTapSortButtonMusic))))
        .WhenShown(list.Reload);

    static SceneObject NewReleases(NewReleaseList list) =>
        ListViewLayout.Build(list, () => new NewReleaseItemCell(), MaterialIconKind.NewBox, "最近の新曲はありません")
            .WhenShown(list.StartQuery);

    static SceneObject Ranking(RankingList list) =>
        ListViewLayout.Build(list, () => new RankingItemCell(), list.status).WhenShown(list.OnPageChanged);
}
