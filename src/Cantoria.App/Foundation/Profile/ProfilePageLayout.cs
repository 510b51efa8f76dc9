/*
 * Builds the profile page: a card with the member's facts, a card with the takeover code, a link
 * to the help and the button that deletes the account. Build creates GetProfileInfo and
 * ViewMenuProfile before the tree, because the tree stores its labels in the one and its buttons
 * call methods of both. The two are attached to the page once it is complete.
 */
namespace TolvSmph;

static class ProfilePageLayout
{
    public static SceneObject Build(MainScreen screen)
    {
        // The tree below fills its label fields, by assignment or as out arguments. It is attached
        // only afterwards, so OnEnable can't run GetMemberInfo while a label is still null.
        var panel = new GetProfileInfo();
        var page = new ViewMenuProfile(screen.One<WebViewSetup>(), screen.One<InitialViewManager>());
        return ScrollPage.Of(new Column(Space.Medium)
        {
            new Card
            {
                new Column(Space.Medium)
                {
                    new Row(Space.Large)
                    {
                        new Box(Palette.Accent, Radii.Pill) { new Image(MaterialIconKind.AccountMusic) }.Sized(144).Padded(30),
                        new Column
                        {
                            new Label(TextStyle.Caption, "ニックネーム"),
                            (panel.nickname = new Label(TextStyle.Title)),
                        }.PinY(0.5f).Grow(),
                    },
                    new Row(Space.Small)
                    {
                        Fact("性別", out panel.gender).Grow(),
                        Fact("生年月日", out panel.birthday).Grow(1.3f),
                        Fact("都道府県", out panel.place).Grow(),
                    },
                },
            }.Padded(Space.Large),
            new Card
            {
                new Section("引き継ぎコード")
                {
                    new Box(Palette.Ground, Radii.Card)
                    {
                        new Row(Space.Medium)
                        {
                            (panel.recoveryCode = new Label(TextStyle.Title.In(Palette.Cyan)) { Overflow = TextOverflow.Shrink }
                            .Grow()),
                            new TextButton("コピー", panel.OnRecoveryCodeClicked, ButtonLook.Primary, MaterialIconKind.ContentCopy),
                        },
                    }.Padded(Space.Large, Space.Small, Space.Small, Space.Small),
                    new Label(TextStyle.Caption, "別のパソコンでアカウントを使うときに必要です。ほかの人には教えないでください。") { Wraps = true }
                        .Padded(Space.Tiny, 0),
                },
            },
            new MenuRow(MaterialIconKind.HelpCircle, "プロフィールと引き継ぎについて", null, () =>
            {
                // OpenWeb is given only a title, so the address must be set in WebViewSetup
                // beforehand.
                page.SetProfileHelpUrl();
                screen.OpenWeb("プロフィールのヘルプ");
            }),
            new TextButton("アカウントを削除", page.OnDeleteAccountClicked, ButtonLook.Danger, MaterialIconKind.DeleteOutline).PinX(0.5f),
        }).With(panel).With(page);
    }

    /// <summary>
    /// Puts a caption above an empty value label and hands that label out, for the panel to fill
    /// when it is enabled.
    /// </summary>
    static Box Fact(string title, out Label value) => new Box(Palette.Raised.Faded(0.6f), Radii.Small)
    {
        new Column { new Label(TextStyle.Caption, title), (value = new Label(TextStyle.Button)) },
    }.Padded(Space.Medium, Space.Small);
}
