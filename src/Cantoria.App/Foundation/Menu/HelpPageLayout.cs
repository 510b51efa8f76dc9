/*
 * Builds the help page as groups of rows, each of which points the shared web page at an address
 * through ViewHelp and then opens it. The inquiry row has a second click handler, which also sends
 * a user report.
 */
namespace TolvSmph;

static class HelpPageLayout
{
    public static SceneObject Build(MainScreen screen)
    {
        var reports = new UserReportSender();
        var help = new ViewHelp(screen.One<WebViewSetup>(), reports, screen.One<KaraokeManager>());
        return ScrollPage.Of(new Column(Space.Large)
        {
            MenuPageLayout.Group("使い方",
                Link(MaterialIconKind.MicrophoneVariant, "遊び方", "さがす、歌う、採点する", help.SetPlayGuideUrl),
                Link(MaterialIconKind.FrequentlyAskedQuestions, "よくある質問", "音が出ない、ずれるときに", help.SetFaqUrl),
                Link(MaterialIconKind.EmailOutline, "お問い合わせ", "解決しないときは", help.SetInquiryUrl)
                    .Setup(row => row.Clicked += help.RequestSendUserReport)),
            MenuPageLayout.Group("このアプリについて",
                Link(MaterialIconKind.FileDocumentOutline, "利用規約", null, help.SetAgreementUrl),
                Link(MaterialIconKind.ShieldLockOutline, "プライバシーポリシー", null, help.SetPolicyUrl),
                Link(MaterialIconKind.ScaleBalance, "特定商取引法に基づく表記", null, help.SetNotationUrl),
                Link(MaterialIconKind.License, "ライセンス", null, help.SetLicenseUrl)),
            new Label(TextStyle.Caption) { new AppVersionText() }.PinX(0.5f),
        }).With(help).With(reports);

        // The setter is passed as a delegate and runs on the click, so the address is looked up
        // then and not while the page is built.
        MenuRow Link(Sprite icon, string title, string? detail, Action setUrl) => new(icon, title, detail, () =>
        {
            // Must come before OpenWeb, which is given only the title.
            setUrl();
            screen.OpenWeb(title);
        });
    }
}
