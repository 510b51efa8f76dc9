using TolvSmph.OnlineKaraoke;

namespace TolvSmph;

/// <summary>Slides between the splash and the first-run pages, hands over to the main screen, and comes back from it.</summary>
public sealed class InitialViewManager : Component
{
    const float transTime = 0.2f, transRate = 0.6f;

    internal readonly ScreenMaskScript screenMask = new();
    internal readonly InitPageWebViewSetup webview = new();
    internal SplashScreen splashScript = null!;
    internal SceneObject initialView = null!, mainView = null!, headBar = null!, headImage = null!;
    internal SceneObject splashPage = null!, mainPage = null!, agreementPage = null!, registerPage = null!, inheritPage = null!;
    internal SceneObject webviewPage = null!;
    internal Image titleImage = null!;
    internal Sprite? webviewTitle;

    SceneObject currentPage = null!, nextPage = null!;
    TransitionParam transParam;
    Tween? slide;
    bool isBackToSplash, isBackToSplashAllReset;

    /// <summary>Raised at the end of every slide.</summary>
    public event Action? onFadeEnd;

    /// <summary>The main screen is on show, and at rest.</summary>
    public bool IsOnMainView => currentPage == mainView && !screenMask.IsSet;

    public void TransitTo(SceneObject targetPage)
    {
        if (slide is { IsRunning: true })
        {
            slide.Stop();
            transParam.ResetPosition();
        }
        nextPage = targetPage;
        headBar.SetActive(headBar.IsActive && HasHeadBar(targetPage));
        headImage.SetActive(headImage.IsActive && HasHeadImage(targetPage));
        titleImage.SetActive(false);
        screenMask.SetMask();
        if (currentPage == webviewPage && targetPage != webviewPage)
            webview.ResetView();
        slide = HalfSlideOf(currentPage).SlideOut().Then(FadeIn);
    }

    public void ProceedToMainView()
    {
        currentPage = initialView;
        var hadHeadBar = headBar.IsActive;
        TransitTo(mainView);
        headBar.SetActive(hadHeadBar);
    }

    public void ProceedMusicDetail(ViewBase songDetailPage)
    {
        AfterThisSlide(() => MainScreen.Current.Navigator.ForwardFromMainTo(songDetailPage));
        ProceedToMainView();
    }

    public void ProceedToOnlineLobby(string lobbyId)
    {
        OnlineLobby.Instance.CheckStatusAndRequestJoinLobby(lobbyId);
        AfterThisSlide(EnterLobbyView);
        ProceedToMainView();
    }

    /// <summary>A page that a link in the web page led to goes back to where the link was; any other page slides.</summary>
    public void OnBackButton()
    {
        if (currentPage == webviewPage && webview.CanGoBack)
            webview.GoBack();
        else
            TransitTo(HasHeadBar(currentPage) ? agreementPage : mainPage);
    }

    public void BackToSplash()
    {
        splashScript.SetToFinished();
        foreach (var page in (SceneObject[])[splashPage, mainPage, agreementPage, registerPage, inheritPage])
            page.SetActive(page == splashPage);
        isBackToSplash = true;
        TransitTo(initialView);
    }

    /// <summary>As <see cref="BackToSplash"/>, but starts over from the saved data, with the main screen back on home.</summary>
    public void BackToSplashAllReset()
    {
        isBackToSplashAllReset = true;
        BackToSplash();
    }

    protected override void OnCreate()
    {
        currentPage = nextPage = splashPage;
        webview.Entitle(() => titleImage.Sprite, title => titleImage.Sprite = title);
    }

    // Once entered, the activator follows the lobby's state by itself, so there is no need to wait for the join.
    static void EnterLobbyView()
    {
        OnlineLobbyViewActivator.Instance.Leave();
        OnlineLobbyViewActivator.Instance.Enter();
    }

    bool HasHeadBar(SceneObject page) => page == registerPage || page == webviewPage;

    bool HasHeadImage(SceneObject page) => page == mainPage || page == agreementPage;

    // A position is in the parent's units, which for a whole canvas are not its own.
    TransitionParam HalfSlideOf(SceneObject page) =>
        transParam = new TransitionParam(page, page.Parent!.Width, 0, transRate, 0, transTime);

    // Left subscribed, a handler would open its song or lobby again after every later return to the splash.
    void AfterThisSlide(Action action)
    {
        onFadeEnd += Once;

        void Once()
        {
            onFadeEnd -= Once;
            action();
        }
    }

    void FadeIn()
    {
        currentPage.SetActive(false);
        transParam.ResetPosition();
        currentPage = nextPage;
        slide = HalfSlideOf(currentPage).SlideIn().Then(FadeEnd);
        currentPage.SetActive(true);
    }

    void FadeEnd()
    {
        Log.Info($"[InitialViewManager] Showing {currentPage}.");
        titleImage.Sprite = currentPage == webviewPage ? webviewTitle : Pictures.Title("新規登録");
        titleImage.SetActive(HasHeadBar(currentPage));
        headBar.SetActive(HasHeadBar(currentPage));
        headImage.SetActive(HasHeadImage(currentPage));
        if (currentPage == webviewPage)
            webview.OnViewFadeInDone();
        if (isBackToSplash)
            RestartSplash();
        screenMask.UnsetMask();
        onFadeEnd?.Invoke();
    }

    void RestartSplash()
    {
        currentPage = nextPage = splashPage;
        if (isBackToSplashAllReset)
        {
            splashScript.RestartFromLoadingSaveData();
            MainScreen.Current.Navigator.ResetToMain();
        }
        else
            splashScript.RestartFromOSVersionCheck();
        isBackToSplash = isBackToSplashAllReset = false;
    }
}
