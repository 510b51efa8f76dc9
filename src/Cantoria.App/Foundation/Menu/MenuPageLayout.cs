/*
 * Builds the menu page, whose rows each open another page of the main screen, and supplies the
 * headed group of rows that HelpPageLayout uses as well.
 */
namespace TolvSmph;

static class MenuPageLayout
{
    public static SceneObject Build(MainScreen screen)
    {
        return ScrollPage.Of(new Column(Space.Large)
        {
            Group("アカウント",
                Link(ViewType.ViewMenu_Profile, MaterialIconKind.AccountCircle, "プロフィール", "ニックネームと引き継ぎコード"),
                Link(ViewType.ViewMenu_Notice, MaterialIconKind.Bell, "お知らせ", "運営からのご案内")),
            Group("設定",
                Link(ViewType.ViewMenu_KaraokeSetting, MaterialIconKind.Tune, "カラオケ設定", "音量、エコー、画質"),
                Link(ViewType.ViewMenu_MicLatency, MaterialIconKind.TimerMusic, "音のずれの調整", "採点や歌詞が音とずれるときに"),
                Link(ViewType.ViewMenu_NetworkTest, MaterialIconKind.Speedometer, "通信速度の測定", "映像が止まるときに")),
            Group("サポート", Link(ViewType.ViewHelp, MaterialIconKind.HelpCircle, "ヘルプ", "遊び方、よくある質問、利用規約")),
        });

        // Local to Build so that it can capture the screen. The page is opened on the click, so
        // building the menu opens nothing.
        MenuRow Link(ViewType page, Sprite icon, string title, string detail) =>
            new(icon, title, detail, () => screen.Open(page));
    }

    /// <summary>Rows under a heading, side by side where the window is wide enough.</summary>
    public static Section Group(string heading, params MenuRow[] rows) =>
        new(heading) { new Grid(600, Space.Small).Holding(rows) };
}
