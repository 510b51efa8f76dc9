/*
 * Builds the splash page and fills the scene fields that SplashScreen works with, all but
 * initPage. Clicks on the page and the retry button both end in ScreenTapped, which ignores them
 * unless start-up has halted.
 */
namespace TolvSmph;

static class SplashScreenLayout
{
    public static SceneObject Build(SplashScreen splash, MainScreen screen)
    {
        var art = splash.splashImage = new Image { Fit = Image.Fitting.Cover, Alignment = Anchor.Bottom };
        var motto = new Label(TextStyle.Heading.In(Palette.Muted), "いつもの部屋が、ステージになる。").At(Anchor.Center, y: -150);
        // The picture fades in over 0.7 seconds and the motto from 0.1 to 0.6, so both are done
        // within the clip's 0.8.
        var entrance = new Clip("entrance", 0.8f)
            .Fade(art, (0, 0), (0.7f, 1))
            .Fade(motto, (0.1f, 0), (0.6f, 1));
        // The label is made before the page that holds splash, because OnCreate writes to it. It
        // is also registered with the app's debug objects.
        screen.One<App>().activeObjectsInDebug.Add(
            splash.loadingText = new Label(TextStyle.Small).At(Anchor.TopRight, -Space.Margin, -Space.Medium));
        return new Control
        {
            splash,
            new ClipPlayer(entrance) { PlaysOnEnable = true },
            art,
            Logo(),
            motto,
            (splash.pleaseTapIcon =
                new TextButton("クリックしてもう一度試す", splash.ScreenTapped, ButtonLook.Primary) { Shortcut = Key.Enter }
                .At(Anchor.Center, y: -300).Inactive()),
            new Label(TextStyle.Small) { new AppVersionText() }.At(Anchor.TopLeft, Space.Margin, -Space.Medium),
            splash.loadingText,
        }.Setup(page => page.Clicked += splash.ScreenTapped).Named("Splash");
    }

    public static SceneObject Logo() => new Column(Space.Medium)
    {
        new Image(Pictures.Mark).Sized(240),
        new Label(TextStyle.Display.In(Palette.Accent) with { Size = 150 }, "Cantoria").PinX(0.5f),
    }.At(Anchor.Center, y: 130);
}
