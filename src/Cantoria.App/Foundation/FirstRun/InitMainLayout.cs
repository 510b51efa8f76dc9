/*
 * Builds the welcome page from a picture and a column with three features and two buttons. One
 * button leads to the consent page and the other to the takeover of an account. The two halves
 * stand side by side or one above the other, depending on the orientation of the screen.
 */
namespace TolvSmph;

static class InitMainLayout
{
    public static SceneObject Build(InitMain page, InitialViewManager manager)
    {
        var picture = page.descriptionImage = new Image();
        // The buttons read the target pages from the manager when tapped, not now: this page is
        // built before the manager has received the others.
        var words = new Column(Space.Large)
        {
            new Label(TextStyle.Display, "いつもの部屋が、\nステージになる。"),
            new Column(Space.Medium)
            {
                Feature(MaterialIconKind.MicrophoneVariant, Palette.Pink, "好きなキーで歌う", "±7のキー変更とエコーで、気持ちよく"),
                Feature(MaterialIconKind.ChartTimelineVariant, Palette.Cyan, "歌いながら採点", "音程もビブラートも、その場で見える"),
                Feature(MaterialIconKind.AccountGroup, Palette.Gold, "みんなで楽しむ", "月間コンテストと、4人までのルーム"),
            },
            new Column(Space.Small)
            {
                new TextButton(
                    "はじめる", () => manager.TransitTo(manager.agreementPage), ButtonLook.Primary) { Shortcut = Key.Enter }
                    .High(112).Setup(button => (page.registerButtonImage = button.Icon).SetActive(true)),
                new TextButton(
                    "データを引き継ぐ", () => manager.TransitTo(manager.inheritPage), icon: MaterialIconKind.AccountArrowRight),
            }.Padded(0, Space.Small, 0, 0),
        }.AtMostWide(840).PinY(0.5f);
        var flow = new Row { picture, words };
        // The callback rearranges the same two children instead of building a second layout. In
        // landscape the weights 1.3 and 1 favour the picture, which is 900 high. In portrait both
        // weights are 0 and the picture shrinks to 620, which leaves room for the words below it.
        flow.Add(UISwitchConfig.Calling(isPortrait =>
        {
            (flow.IsHorizontal, flow.Spacing) = (!isPortrait, isPortrait ? Space.Large : 2 * Space.Huge);
            (picture.Weight, words.Weight) = isPortrait ? (0, 0) : (1.3f, 1);
            picture.High(isPortrait ? 620 : 900);
        }));
        return InitialViewLayout.Centred(flow, 2150).With(page);
    }

    static Row Feature(Sprite icon, SKColor color, string title, string detail) => new(Space.Medium)
    {
        new IconTile(icon, color, size: 96),
        new Column { new Label(TextStyle.Button, title), new Label(TextStyle.Caption, detail) }.PinY(0.5f).Grow(),
    };
}
