/*
 * Builds the scene of the search screen and wires it to the SearchTransitionManager. Build creates
 * the result lists, the tab bar and the sub-pages and stores them in the manager's fields, which
 * the manager reads to slide between pages and start searches. History, Results and ArtistLeaf
 * each lay out one kind of page, and ArtistLeaf reuses Results with a portrait row on top.
 * Sub-pages start inactive, and the manager activates the one it shows.
 */
using static TolvSmph.SearchResultList;

namespace TolvSmph;

static class SearchPageLayout
{
    public static SceneObject Build(SearchTransitionManager search, MainScreen screen)
    {
        var view = screen[ViewType.ViewSearch];
        view.titleImage = Pictures.Title("歌手の曲一覧");
        view.onFadeInDone += search.FocusIfAsking;
        view.onFadeOutDone += search.UncoverPage;
        // The order must match the tab captions below, because a tab's index picks its list: index
        // 1, 歌手名, selects the SearchResultListArtist. The manager also finds the lit tab by a
        // list's position in this array, and begins with entry 0 as the selected list.
        search.resultLists = [new SearchResultListKeyword(), new SearchResultListArtist(), new SearchResultListSong()];
        search.tabButtons = new Choice(["キーワード", "歌手名", "曲名"], tab => search.SelectTab(search.resultLists[tab]))
        {
            Fill = Palette.Card,
        };

        return new Column
        {
            search,
            // The tabs, like each list's count and order, stand still while the rows scroll: they are copied, not drawn.
            (search.searchTabBar = ListViewLayout.Header(search.tabButtons.Grow())
                .Padded(Space.Margin, Space.Medium, Space.Margin, 0).Kept()),
            new SceneObject
            {
                SubPage(SearchViewTypes.SearchHistory, History(search.searchHistoryList = new SearchHistoryList(), search)),
                SubPage(SearchViewTypes.KeywordResult, Results(search.resultLists[0], "曲名順")),
                SubPage(SearchViewTypes.ArtistResult, Results(search.resultLists[1], "歌手名順")),
                SubPage(SearchViewTypes.SongResult, Results(search.resultLists[2], "曲名順")),
                SubPage(SearchViewTypes.ArtistLeaf, ArtistLeaf(search.artistLeafPage = screen.One<SearchResultListArtistLeaf>())),
            }.Grow(),
        };
    }

    /// <summary>
    /// GetCurrentSelectedSearchType reads the type back from the SearchViewBase attached here, so
    /// the type has to fit the list on the page.
    /// </summary>
    static SceneObject SubPage(SearchViewTypes type, SceneObject page) => page.With(new SearchViewBase(type)).Inactive();

    static SceneObject History(SearchHistoryList list, SearchTransitionManager search)
    {
        var page = ListViewLayout.Build(
            list, () => new SearchHistoryItemCell(list, search), list.status = new ListStatus(),
            list.historyHeader = ListViewLayout.Header(
                Heading(MaterialIconKind.History, "検索履歴"),
                new TextButton("すべて消去", list.ClearHistory, ButtonLook.Quiet).Padded(Space.Medium, 0).High(72)),
            list.autoCompleteImage = ListViewLayout.Header(Heading(MaterialIconKind.LightbulbOnOutline, "検索候補")));
        (list.cellHeight, list.spacingHeight) = (104, 12);
        return page;
    }

    static SceneObject Results(SearchResultList list, string nameOrder, params SceneObject[] above)
    {
        var order = list.sortButtons;
        // nameOrder changes only the caption; the sort behind it is SongInc whichever list is
        // built.
        order.Build(
            list.StartQuery,
            ("人気順", () => order.SortBy(SortType.PopularityDec)), (nameOrder, () => order.SortBy(SortType.SongInc)));
        return ListViewLayout.Build(list, () => new SearchResultItemCell(list), MaterialIconKind.MagnifyClose, "見つかりませんでした",
        [
            .. above,
            ListViewLayout.Header(
                (list.entryCountText = new Label(TextStyle.Caption)).Padded(Space.Tiny, 0).High(72).Grow(),
                order).Kept(),
            list.maybeResultImage = ListViewLayout.Header(Heading(MaterialIconKind.LightbulbOnOutline, "もしかして…")).Inactive(),
        ]);
    }

    static SceneObject ArtistLeaf(SearchResultListArtistLeaf list)
    {
        // The ticker and its manager must be set before the header below is built, because the
        // header reads both back from the list.
        list.tickerManager = new TickerManager(list.artistTextTicker = new TickerTextScript(TextStyle.Title));
        return Results(list, "曲名順", ListViewLayout.Header(
            list.portrait = new SongCover().Sized(136),
            list.artistTextTicker.Owner.PinY(0.5f).Inset(Space.Small, 0, 0, 0).With(list.tickerManager).Grow())
            .Padded(Space.Margin, Space.Margin, Space.Margin, 0));
    }

    static Row Heading(Sprite icon, string text) => new Row(Space.Small)
    {
        new Image(icon, Palette.Orange).Sized(44),
        new Label(TextStyle.Button, text).Grow(),
    }.Padded(Space.Tiny, 0).High(72).Grow();
}
