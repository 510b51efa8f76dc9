/*
 * Builds the consent page: a picture, an explanation, two links to documents and the two answers.
 * Agreeing moves on to the registration page, while declining does the same as the manager's back
 * button. Both documents open in the manager's one web page, so each link prepares that page
 * before it moves there.
 */
namespace TolvSmph;

static class InitAgreementLayout
{
    public static SceneObject Build(InitAgreement page, InitialViewManager manager)
    {
        return InitialViewLayout.Centred(new Column(Space.Large)
        {
            (page.attentionImage = new Image().High(280)),
            new Column(Space.Small)
            {
                new Label(TextStyle.Title, "はじめる前に") { Alignment = Anchor.Center },
                new Label(TextStyle.Body.In(Palette.Muted), "ご利用には、利用規約への同意が必要です。\n登録は無料で、メールアドレスもいりません。")
                {
                    Alignment = Anchor.Center, Wraps = true,
                },
            },
            new Column(Space.Small)
            {
                Link(MaterialIconKind.FileDocumentOutline, "利用規約", "ご利用にあたってのお約束", page.SetContractUrl),
                Link(MaterialIconKind.ShieldLockOutline, "プライバシーポリシー", "保存する情報と、ほかの人に見える情報", page.SetPolicyUrl),
            },
            new Row(Space.Medium)
            {
                new TextButton("同意しない", manager.OnBackButton) { Shortcut = Key.Escape }
                    .Grow().Setup(button => (page.noImage = button.Icon).SetActive(true)),
                new TextButton("同意する", () => manager.TransitTo(manager.registerPage), ButtonLook.Primary)
                    .Grow().Setup(button => (page.yesImage = button.Icon).SetActive(true)),
            },
        }, 1100).With(page);

        // Makes a row for one document. The address and the title are set on the tap and before
        // the transition, because both links share the web page and would otherwise show what the
        // last tap left there.
        MenuRow Link(Sprite icon, string title, string detail, Action setUrl) => new(icon, title, detail, () =>
        {
            setUrl();
            manager.webviewTitle = Pictures.Title(title);
            manager.TransitTo(manager.webviewPage);
        });
    }
}
