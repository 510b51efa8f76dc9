/*
 * Makes the ViewBase of each page with the flags that HeadBarScript reads when the page is shown.
 * MainScreen keys the result by viewType, so a type listed twice would throw when the screen is
 * made. Tab and Inner preset the flags of the common kinds, while home, search and web set their
 * own.
 */
namespace TolvSmph;

/// <summary>Every page of the main screen, with its title and its top bar.</summary>
static class PageTable
{
    public static ViewBase[] Create()
    {
        // Made ahead of the list because each is both an entry and the parent of others. A second
        // Tab call for the parent would give an object that is not the page in the table.
        var (contest, menu) = (Tab(ViewType.ViewVantle, "コンテスト"), Tab(ViewType.ViewMenu, "メニュー"));
        return
        [
            new(ViewType.ViewHome) { useSearchBar = true, useInfoButton = true },
            new(ViewType.ViewSearch) { useSearchBar = true, useBackButton = true },
            Inner(ViewType.ViewSearch_Detail, "楽曲情報"),
            Inner(ViewType.ViewSearch_Detail_Lyric, "歌詞"),
            Tab(ViewType.ViewCategory, "曲をえらぶ"),
            Tab(ViewType.ViewScore, "りれき"),
            Inner(ViewType.ViewScore_Detail, "採点結果"),
            contest,
            Inner(ViewType.ViewVantle_Help, "コンテストの遊び方", contest),
            Inner(ViewType.ViewVantle_RankingContest, "コンテストのりれき", contest),
            Inner(ViewType.ViewVantle_RankingSong, "曲別ランキング", contest),
            Tab(ViewType.ViewOnlineRoom, "ユニソーラ"),
            Inner(ViewType.ViewOnlineKaraoke, "ユニソーラ"),
            menu,
            Inner(ViewType.ViewMenu_Notice, "お知らせ", menu),
            Inner(ViewType.ViewMenu_KaraokeSetting, "カラオケ設定", menu),
            Inner(ViewType.ViewMenu_NetworkTest, "通信速度の測定", menu),
            Inner(ViewType.ViewMenu_MicLatency, "音のずれの調整", menu),
            Inner(ViewType.ViewMenu_Profile, "プロフィール", menu),
            Inner(ViewType.ViewHelp, "ヘルプ", menu),
            new(ViewType.ViewWeb) { useBackButton = true },
        ];
    }

    static ViewBase Tab(ViewType type, string title) =>
        new(type) { titleImage = Pictures.Title(title), useTitle = true, useBackButton = true, useSearchButton = true };

    /// <summary>
    /// Unlike a tab, it has no search button. The parent stays null for song details, lyrics, the
    /// score result and online karaoke.
    /// </summary>
    static ViewBase Inner(ViewType type, string title, ViewBase? parent = null) =>
        new(type) { titleImage = Pictures.Title(title), useTitle = true, useBackButton = true, parentView = parent };
}
