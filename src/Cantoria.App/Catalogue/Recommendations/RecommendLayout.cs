/*
 * Builds the recommendations' tab from two pages, the banners and then the songs, in the order of
 * the switcher's page numbers 0 and 1.
 */
namespace TolvSmph;

static class RecommendLayout
{
    const float LeastBannerWidth = 760;

    public static SceneObject Build(RecommendListTransitionManager switcher, MainScreen screen)
    {
        switcher.pages.viewBase = screen[ViewType.ViewCategory];
        // Taken from the screen, not made here, because the home page shows the same banners and
        // one load serves both.
        switcher.bannerList = screen.One<RecommendBannerList>();
        return TabViewLayout.Pages(switcher.pages, Banners(switcher.bannerList, switcher), Songs(switcher.recommendList))
            .With(switcher);
    }

    static SceneObject Banners(RecommendBannerList list, RecommendListTransitionManager switcher)
    {
        // The list calls this only when it has more lists than cells, so the grid starts empty.
        // The tap leads to GoToMusicList.
        list.cellBase = () => new RecommendBannerItemCell(switcher.GoToMusicList);
        list.cellContainer = new Grid(LeastBannerWidth, Space.Small + RecommendBannerList.marginHeight);
        list.CachedScrollRect = ScrollPage.Of(list.cellContainer, Space.PageWidth);
        return [list, list.CachedScrollRect, new SceneObject { list.loadingMask }.Padded(0, 0, 0, 2 * Space.Huge)];
    }

    static SceneObject Songs(RecommendList list) => ListViewLayout.Build(
        list,
        () => new RecommendItemCell(),
        list.status,
        ListViewLayout.Header(
            Section.Mark(),
            list.infoTitleTextTicker.Owner.Grow()).With(list.tickerManager = new(list.infoTitleTextTicker)));
}
