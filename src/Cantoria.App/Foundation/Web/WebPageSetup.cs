namespace TolvSmph;

/// <summary>Keeps a page's web view hidden until the page has slid in and loaded, and blanks it when the page leaves.</summary>
public abstract class WebPageSetup : Component
{
    const string blankHtml = "<body></body>";

    /// <summary>Loaded when the page is next switched on.</summary>
    public string url = "";

    public bool loadOnEnable = true, hideOnLoading;

    readonly WebView webView = new() { IsVisible = false };
    readonly Stack<Sprite?> earlierTitles = [];
    readonly ListStatus status = new();
    bool isInitialized, isAnimationFinished, isWaitingForViewEnabling, isClearingPage;

    /// <summary>A link has led to another page, whose title the top bar should take.</summary>
    public event Action<string>? Moved { add => webView.Moved += value; remove => webView.Moved -= value; }

    /// <summary>Back from a page that a link led to, whose title the top bar should give up again.</summary>
    public event Action? Returned { add => webView.Returned += value; remove => webView.Returned -= value; }

    /// <summary>Has the title follow the pages that links lead to, and come back with them.</summary>
    public void Entitle(Func<Sprite?> read, Action<Sprite?> write)
    {
        Moved += title =>
        {
            earlierTitles.Push(read());
            write(Pictures.Title(title));
        };
        Returned += () => write(earlierTitles.TryPop(out var title) ? title : read());
    }

    static string blankBaseUrl => SystemData.UrlServer;

    /// <summary>Whether a link on the page has led to another, which <see cref="GoBack"/> returns from.</summary>
    public bool CanGoBack => webView.CanGoBack;

    public void SetUrl(string url) => this.url = url;

    public void GoBack() => webView.GoBack();

    public void LoadPage(string url)
    {
        SetUrl(url);
        LoadPage();
    }

    public void LoadPage()
    {
        if (!isInitialized || string.IsNullOrEmpty(url))
            return;
        isClearingPage = false;
        earlierTitles.Clear();
        Log.Info($"[GRISK-Dev][WebView] LoadURL: {url}");
        webView.LoadURL(url);
    }

    public void ResetView()
    {
        webView.IsVisible = isAnimationFinished = isWaitingForViewEnabling = false;
        status.Hide();
        ClearPage();
    }

    public void ClearPage()
    {
        if (!isInitialized)
            return;
        (isClearingPage, url) = (true, "");
        earlierTitles.Clear();
        webView.LoadHTML(blankHtml, blankBaseUrl);
    }

    public void OnViewFadeInDone()
    {
        isAnimationFinished = true;
        if (isWaitingForViewEnabling)
            ShowWebView();
    }

    protected override void OnCreate()
    {
        webView.Started += OnWebObjStarted;
        webView.Loaded += OnWebObjLoaded;
        webView.Failed += OnWebObjFailed;
        webView.HttpFailed += OnWebObjRefused;
        Owner.Holding(status, webView);
        isInitialized = true;
    }

    protected override void OnEnable()
    {
        if (loadOnEnable)
            LoadPage();
    }

    void OnWebObjStarted()
    {
        if (hideOnLoading)
            webView.IsVisible = false;
        if (!isClearingPage && !webView.IsVisible)
            status.ShowLoading();
    }

    void OnWebObjLoaded()
    {
        if (isClearingPage)
            return;
        Log.Info("[GRISK-Dev][WebView] Loaded.");
        if (isAnimationFinished)
            ShowWebView();
        else
            isWaitingForViewEnabling = true;
    }

    void OnWebObjFailed(string reason)
    {
        Log.Warning($"[GRISK-Dev][WebView] Error: {reason}");
        webView.IsVisible = isWaitingForViewEnabling = false;
        status.ShowFailed(() => LoadPage(webView.Address?.AbsoluteUri ?? url));
    }

    static void OnWebObjRefused(int httpStatus) => Log.Warning($"[GRISK-Dev][WebView] HttpError: {httpStatus}");

    void ShowWebView()
    {
        (webView.IsVisible, isWaitingForViewEnabling) = (true, false);
        status.Hide();
    }
}
