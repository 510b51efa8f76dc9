using AngleSharp.Dom;
using AngleSharp.Html.Parser;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Shows a web page in the app's own look, with scrolling and links. It runs no scripts and reads no styles.</summary>
public sealed class WebView : SceneObject
{
    const float TimeoutSeconds = ApiCommon.TimeoutMs / 1000f;

    // The pages that links led away from, with where each was scrolled to, for going back to them.
    readonly Stack<(Uri Address, float Offset)> earlier = [];

    CancellationTokenSource? cancellation;
    Task<Page>? loading;
    double deadline;
    bool isFollowingLink, isReturning;
    float? offsetToRestore;
    ScrollView? scroll;
    HtmlLayout? layout;

    public WebView() => Add(new Hooks { EveryFrame = Poll });

    public event Action? Started, Loaded;

    /// <summary>A link has led to another page, of this title.</summary>
    public event Action<string>? Moved;

    /// <summary>The page that a link was followed from is back, after <see cref="GoBack"/>.</summary>
    public event Action? Returned;

    /// <summary>The page could not be fetched.</summary>
    public event Action<string>? Failed;

    /// <summary>The server answered with this error status; what it sent is shown all the same.</summary>
    public event Action<int>? HttpFailed;

    /// <summary>Of the page that is shown or on its way.</summary>
    public Uri? Address { get; private set; }

    /// <summary>Whether a link has led away from a page that <see cref="GoBack"/> can return to.</summary>
    public bool CanGoBack => earlier.Count > 0;

    /// <summary>An address without a host is the service's. The page starts afresh, with nothing to go back to.</summary>
    public void LoadURL(string url)
    {
        earlier.Clear();
        Load(url);
    }

    /// <summary>Returns to the page that the last link was followed from, scrolled as it was.</summary>
    public void GoBack()
    {
        if (!earlier.TryPop(out var page))
            return;
        Load(page.Address.AbsoluteUri);
        (isReturning, offsetToRestore) = (true, page.Offset);
    }

    void Load(string url)
    {
        Begin();
        if (Resolve(Stage.Get<ServiceLocation>().BaseAddress, url) is not { } address)
        {
            Failed?.Invoke("Only http and https addresses are loaded.");
            return;
        }
        (Address, cancellation, deadline) = (address, new CancellationTokenSource(), FrameClock.Time + TimeoutSeconds);
        var cancel = cancellation.Token;
        loading = ServiceClient.Current.Run(http => FetchAsync(http, address, cancel));
    }

    public void LoadHTML(string html, string baseUrl)
    {
        earlier.Clear();
        Begin();
        Show(new Page(new Uri(baseUrl), new HtmlParser().ParseDocument(html)));
    }

    internal static Uri? Resolve(Uri from, string? reference) =>
        Uri.TryCreate(from, reference, out var address) && WebAddress.TryParse(address.AbsoluteUri, out var web) ? web : null;

    protected override void OnDestroyed() => Abandon();

    static async Task<Page> FetchAsync(HttpClient http, Uri address, CancellationToken cancel)
    {
        using var response = await http.GetAsync(address, cancel);
        var document = await new HtmlParser().ParseDocumentAsync(await response.Content.ReadAsStreamAsync(cancel), cancel);
        return new Page(response.RequestMessage?.RequestUri ?? address, document, (int)response.StatusCode);
    }

    void Begin()
    {
        Abandon();
        (isFollowingLink, isReturning, offsetToRestore) = (false, false, null);
        Started?.Invoke();
    }

    void Abandon()
    {
        cancellation?.Cancel();
        cancellation?.Dispose();
        (cancellation, loading) = (null, null);
    }

    void Poll()
    {
        if (loading is not { } task || (!task.IsCompleted && FrameClock.Time < deadline))
            return;
        var page = task.IsCompletedSuccessfully ? task.Result : null;
        Abandon();
        if (page is null)
            Failed?.Invoke(task.Exception?.InnerException?.Message ?? "The page did not come in time.");
        else
            Show(page);
    }

    void Show(Page page)
    {
        Address = page.Address;
        if (isFollowingLink && page.Document.Title?.Split('|')[0].Trim() is { Length: > 0 } title)
            Moved?.Invoke(title);
        else if (isReturning)
            Returned?.Invoke();
        DestroyChildren();
        layout = new HtmlLayout(page.Address, Follow);
        using (page.Document)
            Add(scroll = ScrollPage.Of(layout.Build(page.Document.Body)));
        ScrollTo(page.Address.Fragment);
        if (offsetToRestore is { } offset)
            scroll.Offset = Math.Min(scroll.MaxOffset, offset);
        if (page.Status >= 400)
            HttpFailed?.Invoke(page.Status);
        Loaded?.Invoke();
    }

    // Other sites count on scripts and styles, so they go to the real browser.
    void Follow(Uri link)
    {
        if (link.GetLeftPart(UriPartial.Query) == Address!.GetLeftPart(UriPartial.Query))
            ScrollTo(link.Fragment);
        else if (link.GetLeftPart(UriPartial.Authority) == Address.GetLeftPart(UriPartial.Authority))
        {
            var from = (Address, scroll?.Offset ?? 0);
            Load(link.AbsoluteUri);
            earlier.Push(from);
            isFollowingLink = true;
        }
        else
            OpenBrowser.Open(link);
    }

    void ScrollTo(string fragment) =>
        scroll!.Offset = layout!.Anchors.TryGetValue(Uri.UnescapeDataString(fragment.TrimStart('#')), out var target)
            ? Math.Min(scroll.MaxOffset, scroll.Content.FromScreen(new(0, target.ScreenBounds.Top)).Y - Space.Medium)
            : 0;

    sealed record Page(Uri Address, IDocument Document, int Status = 200);
}
