namespace TolvSmph;

static class MenuPageLayout
{
    public static SceneObject Build(MainScreen screen)
    {
        return ScrollPage.Of(new Column(Space.Large)
        {
            new Section("アカウント")
            {
                Link(ViewType.ViewMenu_Profile, MaterialIconKind.AccountCircle, "プロフィール", "ニックネームと引き継ぎコード"),
                Link(ViewType.ViewMenu_Notice, MaterialIconKind.Bell, "お知らせ", "運営からのご案内"),
            },
            new Section("設定")
            {
                Link(ViewType.ViewMenu_KaraokeSetting, MaterialIconKind.Tune, "カラオケ設定", "音量、エコー、画質"),
                Link(ViewType.ViewMenu_MicLatency, MaterialIconKind.TimerMusic, "音のずれの調整", "採点や歌詞が音とずれるときに"),
                Link(ViewType.ViewMenu_NetworkTest, MaterialIconKind.Speedometer, "通信速度の測定", "映像が止まるときに"),
            },
            new Section("サポート") { Link(ViewType.ViewHelp, MaterialIconKind.HelpCircle, "ヘルプ", "遊び方、よくある質問、利用規約") },
        });

        MenuRow Link(ViewType page, Sprite icon, string title, string detail) =>
            new(icon, title, detail, () => screen.Open(page));
    }
}
