/*
 * Builds the bar of six tabs at the foot of the main screen and keeps the current one lit. The
 * navigator's Departing event drives the colours: one handler works out which tab is lit, then
 * each tab's own handler colours its icon and caption from that shared variable.
 */
namespace TolvSmph;

static class TabBarLayout
{
    public const float Height = 136;

    public static SceneObject Build(MainScreen screen)
    {
        (ViewType Page, string Caption, MaterialIconKind Icon)[] tabs =
        [
            (ViewType.ViewHome, "ホーム", MaterialIconKind.HomeVariant),
            (ViewType.ViewCategory, "曲をえらぶ", MaterialIconKind.PlaylistMusic),
            (ViewType.ViewScore, "りれき", MaterialIconKind.History),
            (ViewType.ViewVantle, "コンテスト", MaterialIconKind.Trophy),
            (ViewType.ViewOnlineRoom, "ユニソーラ", MaterialIconKind.AccountGroup),
            (ViewType.ViewMenu, "メニュー", MaterialIconKind.Menu),
        ];
        var lit = ViewType.ViewHome;
        // Added before the tabs add theirs, since handlers run in the order they were added and
        // the tabs need the new value. A page that is no tab leaves the light where it was: going
        // from ViewMenu to ViewMenu_Profile keeps the menu lit.
        screen.Navigator.Departing += page => lit = tabs.Any(tab => tab.Page == page.viewType) ? page.viewType : lit;

        // Its icons and captions stand still while a page scrolls above it, so they are copied rather than drawn.
        return new Box(Palette.Bar)
        {
            new Box(Palette.Line.Faded(0.6f)).High(2).PinY(1),
            new Row(Space.Tiny).Holding(tabs.Select(Tab)).Padded(Space.Small, 10).AtMostWide(Space.ReadingWidth),
        }.High(Height).Blocking().Named("TabBar").Kept(margin: 0);

        SceneObject Tab((ViewType Page, string Caption, MaterialIconKind Icon) tab)
        {
            var icon = new Image(tab.Icon).Sized(56);
            var caption = new Label(TextStyle.Small.Bold, tab.Caption)
            {
                Alignment = Anchor.Center, Overflow = TextOverflow.Shrink,
            };
            screen.Navigator.Departing += _ => caption.Color = icon.Color = lit == tab.Page ? Palette.Pink : Palette.Muted;
            // OpenTab treats two tabs apart: home resets the navigator, and the online room is
            // entered through its activator.
            return new Button(() => screen.OpenTab(tab.Page)) { Radius = Radii.Card }
                .Holding(new Column(2) { icon, caption }.PinY(0.5f)).Grow();
        }
    }
}
