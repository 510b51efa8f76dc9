/*
 * Assembles the splash and the first-run pages on one canvas and gives the manager references to
 * the parts it switches. Every page made by Page starts inactive, as do the header, the bar and
 * the canvas itself, so nothing of them shows until it is switched on. The main screen is held
 * back in the same way by AsMainView. Centred gives the pages a scrolling frame that keeps short
 * content in the middle.
 */
namespace TolvSmph;

static class InitialViewLayout
{
    const float HeaderHeight = 200;

    /// <summary>The splash and the first-run pages, to be put behind the main screen.</summary>
    public static SceneObject Build(InitialViewManager manager, MainScreen screen)
    {
        // The splash overlay is the main screen's own, shared by the registration and takeover
        // pages, which receive it below.
        var (view, bar, loading) = (new InitialView(), new HeadBar(), screen.One<LoadingSplash>());
        var (welcome, agreement, register) =
            (new InitMain(), new InitAgreement(manager.webview), new InitRegister(manager, loading));
        // InitialView passes ResetResources on to these pages. The takeover page is not among them
        // because InitInherit is a plain component without sprites to load.
        view.pages = [manager.splashScript = new SplashScreen(screen), welcome, agreement, register];
        // The fields are filled while the tree is being built, in this order. A page may therefore
        // refer to a later one only inside a callback, which runs once all are assigned.
        manager.initialView = new ScaledCanvas(Canvases.Browsing)
        {
            view,
            new UISwitchTrigger(Canvases.Browsing, Canvases.Browsing),
            (manager.splashPage = SplashScreenLayout.Build(manager.splashScript, screen)),
            (manager.mainPage = Page("Welcome", HeaderHeight, InitMainLayout.Build(welcome, manager))),
            (manager.agreementPage = Page("Agreement", HeaderHeight, InitAgreementLayout.Build(agreement, manager))),
            (manager.registerPage = Page("Register", HeadBarLayout.Height, InitRegisterLayout.Build(register))),
            (manager.inheritPage = Page("Inherit", 0, InitInheritLayout.Build(new InitInherit(manager, loading)))),
            (manager.webviewPage = Page("Web", HeadBarLayout.Height, [manager.webview])),
            (manager.headImage = new SceneObject
            {
                (view.headerImage = new Image().Sized(860, 88)),
                new Row(Space.Small)
                {
                    new Image(Pictures.Mark).Sized(80),
                    new Label(TextStyle.Title.In(Palette.Accent) with { Size = 64 }, "Cantoria"),
                }.At(Anchor.Center),
            }.At(Anchor.Top, y: -Space.Huge).Inactive()),
            (manager.headBar = HeadBarLayout.Build(bar, "", manager.OnBackButton).PinY(1).Inactive()),
        }.Named("InitialView").Inactive();
        (manager.titleImage, manager.splashScript.initPage) = (bar.titleImage, manager.mainPage);
        // Adds the canvas to the list of active objects that App keeps.
        screen.One<App>().activeObjects.Add(manager.initialView);
        return new SceneObject("FirstRun") { manager, new Backdrop(), manager.initialView };
    }

    /// <summary>Keeps the main screen off until somebody has logged in.</summary>
    public static T AsMainView<T>(this T canvas, InitialViewManager manager) where T : SceneObject
    {
        (manager.mainView, canvas.CoversSiblings) = (canvas, true);
        // The canvas stays inactive until the manager, which now holds it as mainView, switches it
        // on.
        return canvas.Inactive();
    }

    /// <summary>Content in the middle of its page, which scrolls in a window too small for it.</summary>
    public static ScrollPage Centred(SceneObject content, float width)
    {
        // The frame is at least as high as the page, so there is space to centre in: content 800
        // high in a page of 1200 gets 200 above and below. Content of 1500 makes the frame taller
        // than the page, which then scrolls. Resizing recalculates the minimum.
        var frame = new SceneObject { content.PinY(0.5f) };
        return ScrollPage.Of(frame, width).Setup(page => page.Resized += () => frame.AtLeast(0, page.Height));
    }

    /// <summary>
    /// The top padding keeps the content clear of whatever lies above it: the title image, the head
    /// bar, or nothing for the takeover page, which passes 0.
    /// </summary>
    static SceneObject Page(string name, float top, SceneObject content) =>
        new SceneObject(name) { content }.Padded(0, top, 0, 0).Inactive();
}
