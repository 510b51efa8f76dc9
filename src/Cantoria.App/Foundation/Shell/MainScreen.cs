namespace TolvSmph;

/// <summary>What the layouts of the main scene share: its pages, its navigator and its one-of-a-kind components.</summary>
public sealed class MainScreen
{
    readonly Dictionary<ViewType, ViewBase> pages = PageTable.Create().ToDictionary(page => page.viewType);
    readonly Dictionary<Type, object> singles = [];

    public MainScreen()
    {
        HeadBar = new HeadBarScript(this);
        Navigator = new TransitionManager(this[ViewType.ViewHome], Mask, HeadBar);
    }

    /// <summary>The screen of the scene that is loaded.</summary>
    public static MainScreen Current => Stage.Get<MainScreen>();

    public TransitionManager Navigator { get; }

    public HeadBarScript HeadBar { get; }

    public ScreenMaskScript Mask { get; } = new();

    public ViewBase this[ViewType type] => pages[type];

    /// <summary>
    /// The scene's one <typeparamref name="T"/>. It is made on first mention, so a layout may refer to a component
    /// that another layout, built before or after, puts on an object.
    /// </summary>
    public T One<T>() where T : class, new() =>
        (T)(singles.TryGetValue(typeof(T), out var single) ? single : singles[typeof(T)] = new T());

    public void Open(ViewType page) => Navigator.ForwardTo(this[page]);

    /// <summary>Opens the web page, at <paramref name="url"/> or else where its <see cref="WebViewSetup"/> points.</summary>
    public void OpenWeb(string title, string? url = null)
    {
        if (url is not null)
            One<WebViewSetup>().SetUrl(url);
        this[ViewType.ViewWeb].SetTitleImage(Pictures.Title(title));
        Open(ViewType.ViewWeb);
    }

    public void OpenTab(ViewType page)
    {
        if (page == ViewType.ViewHome)
            Navigator.ResetToMain();
        else if (page == ViewType.ViewOnlineRoom)
            One<OnlineKaraoke.OnlineLobbyViewActivator>().Enter();
        else
            Navigator.ForwardFromMainTo(this[page]);
    }
}
