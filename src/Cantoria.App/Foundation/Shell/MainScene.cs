/*
 * Builds the object tree of the whole app around one MainScreen, which hands the same shared
 * components to each layout that asks. Build puts the services first, then the initial view, the
 * browsing canvas, the karaoke view and at last the overlays; siblings that come later lie further
 * in front. Pages supplies the browsing canvas with one inactive object for each page, and the
 * online screens add their own parts at several depths.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The scene in which the whole app plays, back to front.</summary>
public static class MainScene
{
    public const string Name = "Scene01";

    public static SceneObject Build()
    {
        var screen = new MainScreen();
        // Must come before the layouts are built, since MainScreen.Current reads the screen from
        // the stage.
        Stage.Current.Provide(screen);
        // One object for all the online parts, because its services, background, pages and
        // overlays go to different places in the tree below.
        var online = new OnlineKaraoke.OnlineScreens(screen);
        // The order of the children matters. The last canvas covers the browsing and karaoke
        // views, and in it the loading splash, the picker and the dialogs come after InitialMask,
        // so they stay in front of it.
        return new SceneObject(Name)
        {
            new SceneObject("Services")
            {
                // ResumeManager asks for the InitialViewManager and the KaraokeManager while it is
                // constructed, before their layouts are built below. One makes them at that moment
                // and gives the layouts the same objects later.
                screen.One<App>(),
                new ServerInitializer(),
                new ApiExecutorTimeoutHandler(),
                new ResumeManager(screen),
            },

            new SceneObject("Song") { screen.One<SongDetail>(), screen.One<SongDetailForURL>() },
            online.Services(),

            InitialViewLayout.Build(screen.One<InitialViewManager>(), screen),
            new ScaledCanvas(Canvases.Browsing)
            {
                screen.Navigator,
                new Backdrop(),
                online.Background(),
                new Column
                {
                    HeadBarLayout.Build(screen.HeadBar, screen),
                    new SceneObject("Pages").Holding(Pages(screen)).Holding(online.Pages()).Clipped().Grow(),
                    online.Retractable(TabBarLayout.Build(screen)),
                },
                new SceneObject("ScreenMask") { screen.Mask }.Blocking().Inactive(),
            }.Named("Browsing").AsMainView(screen.One<InitialViewManager>()),
            online.Furnished(KaraokeViewLayout.Build(screen.One<KaraokeManager>(), screen)),
            online.Overlays(),

            new ScaledCanvas(Canvases.Browsing)
            {
                ShareSheetLayout.Build(screen.One<ShareSheet>(), screen.One<ShareMenuManager>()),
                screen.One<DialogCommonScoreResult>().Build(),
                new SceneObject("InitialMask") { screen.One<InitialViewManager>().screenMask }.Blocking().Inactive(),
                screen.One<LoadingSplash>().Build(),
                screen.One<PickerViewNative>().Build(),
                screen.One<DialogCommon>().Build(),
                DebugPanelLayout.Build(new DebugScript(screen), screen),
            }.Named("Overlays"),
        };
    }

    /// <summary>
    /// An iterator: the layouts are built only while the result is enumerated, and a second
    /// enumeration would build them again around the same shared components. ViewOnlineRoom and
    /// ViewOnlineKaraoke are in PageTable but not here; Build takes online.Pages() beside these.
    /// </summary>
    static IEnumerable<SceneObject> Pages(MainScreen screen)
    {
        yield return Page(ViewType.ViewHome, HomePageLayout.Build(screen));

        yield return Page(ViewType.ViewSearch, SearchPageLayout.Build(screen.One<SearchTransitionManager>(), screen));
        // The same SongDetail that Build puts on the Song object, outside the pages.
        yield return Page(ViewType.ViewSearch_Detail, SongDetailLayout.Build(screen.One<SongDetail>(), screen));
        yield return Page(ViewType.ViewSearch_Detail_Lyric, SongLyricsLayout.Build(screen.One<SongLyrics>()));

        yield return Page(ViewType.ViewCategory, CategoryPageLayout.Build(screen.One<CategoryPage>(), screen));
        yield return Page(ViewType.ViewScore, HistoryPageLayout.Build(screen));
        yield return Page(ViewType.ViewMenu_Notice, NoticeListLayout.Build(screen.One<NoticeList>(), screen));

        yield return Page(ViewType.ViewScore_Detail, ScoreHistoryDetailLayout.Build(screen));

        yield return Page(ViewType.ViewVantle, ContestTopLayout.Build(screen.One<VantleTopLoadingControl>(), screen));
        yield return Page(ViewType.ViewVantle_Help, ViewVantle.Build());
        yield return Page(ViewType.ViewVantle_RankingContest, HistoryPageLayout.ContestScores());
        yield return Page(ViewType.ViewVantle_RankingSong, RankingPageLayout.Build(screen.One<VantleRankingBoardList>(), screen));

        yield return Page(ViewType.ViewMenu_KaraokeSetting, KaraokeSettingsLayout.Build(new KaraokeSetting()));
        yield return Page(ViewType.ViewMenu_NetworkTest, MeasurementLayout.BuildBandwidth(new MeasureBandwidth()));
        yield return Page(ViewType.ViewMenu_MicLatency, MeasurementLayout.BuildLatencies(new(), new()));

        yield return Page(ViewType.ViewMenu, MenuPageLayout.Build(screen));
        yield return Page(ViewType.ViewMenu_Profile, ProfilePageLayout.Build(screen));
        yield return Page(ViewType.ViewHelp, HelpPageLayout.Build(screen));
        // The page has no layout of its own. Its component is the one that MainScreen.OpenWeb
        // points at an address and that the top bar's back button asks for its history.
        yield return Page(ViewType.ViewWeb, new SceneObject { screen.One<WebViewSetup>() });

        // Names the object after its type and puts the page's ViewBase on it, ahead of the
        // content. A type that PageTable lacks throws a KeyNotFoundException here. Every page
        // starts inactive, the home page included.
        SceneObject Page(ViewType type, params SceneObject[] content) =>
            new SceneObject(type.ToString()) { screen[type] }.Holding(content).Inactive();
    }
}
