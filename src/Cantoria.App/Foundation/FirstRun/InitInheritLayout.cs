/*
 * Builds the page for entering a takeover code and connects it to InitInherit. Pressing Enter in
 * the field and tapping the main button call the same method, and Escape stands for cancelling.
 * The page component is attached to the finished content, so it is enabled and disabled along with
 * it.
 */
namespace TolvSmph;

static class InitInheritLayout
{
    public static SceneObject Build(InitInherit page)
    {
        // The field has to be assigned before the page is first enabled, since InitInherit focuses
        // it then and reads the code from it later.
        page.inputfield = new InputBox("半角英数字10文字", MaterialIconKind.KeyVariant).Named("引き継ぎコード欄");
        page.inputfield.Submitted += _ => page.OnTouchStartOkButton();
        return InitialViewLayout.Centred(new Column(Space.Large)
        {
            new Box(Palette.Accent, Radii.Pill) { new Image(MaterialIconKind.AccountArrowRight) }.Sized(200).Padded(Space.Large),
            new Column(Space.Small)
            {
                new Label(TextStyle.Title, "おかえりなさい") { Alignment = Anchor.Center },
                new Label(TextStyle.Body.In(Palette.Muted), "これまでのアカウントの\n引き継ぎコードを入力してください。") { Alignment = Anchor.Center },
            },
            new Card
            {
                new Column(Space.Medium)
                {
                    page.inputfield,
                    new Label(TextStyle.Caption, "コードは、メニューの「プロフィール」で確認できます。\n同じサービスで登録したアカウントだけが使えます。\n録音と設定は引き継がれません。")
                    {
                        Wraps = true,
                    },
                },
            }.Padded(Space.Large),
            new Row(Space.Medium)
            {
                new TextButton("キャンセル", page.OnTouchCancelButton) { Shortcut = Key.Escape }.Grow(),
                new TextButton("引き継ぐ", page.OnTouchStartOkButton, ButtonLook.Primary).Grow(),
            },
        }, 1100).With(page);
    }
}
