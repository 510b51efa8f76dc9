/*
 * Slides from one page of the main screen to the next and keeps the history that Backward follows.
 * Every move goes through Leave, which sets the mask and starts the slide-out; the two completion
 * handlers then swap the pages and lift the mask. The public methods differ in what they do to the
 * history once Leave has accepted. currentPage changes only half-way, so right after Leave it is
 * still the page being left.
 */
namespace TolvSmph;

/// <summary>Moves between the pages of the main screen, and remembers the way back.</summary>
public sealed class TransitionManager(ViewBase mainPage, ScreenMaskScript screenMask, HeadBarScript headBar) : Component
{
    const float fadeTime = 0.2f, fadeRate = 0.6f;

    /// <summary>
    /// The history runs from oldest to newest and leaves out the current page. The queue holds
    /// pages requested through ForwardFromMainTo during a transition.
    /// </summary>
    readonly List<ViewBase> pageHistories = [], transitionQueue = [];
    ViewBase? reservedNextPage;
    TransitionParam fadeParam;
    Tween? fade;
    bool initialized;

    /// <summary>Raised with the page that a transition goes to, as it begins.</summary>
    public event Action<ViewBase>? Departing;

    public ViewBase currentPage { get => field ?? mainPage; private set; }

    public bool IsInTransition => screenMask.IsSet;

    public void InitializeWithFirstView(ViewBase firstView)
    {
        if (initialized)
            return;
        (initialized, currentPage) = (true, firstView);
        pageHistories.Clear();
        firstView.Owner.SetActive(true);
        headBar.PageChanged(firstView);
        Departing?.Invoke(firstView);
    }

    public void ForwardTo(ViewBase? nextPage)
    {
        if (nextPage is null)
            Log.Info("Cannot move to (null) page.");
        if (nextPage is null || !Leave(nextPage))
            return;

        // From a song to its artist's list to another song: going back skips both, so the history cannot pile up.
        if (pageHistories is [.., { viewType: ViewType.ViewSearch_Detail }]
            && currentPage.viewType == ViewType.ViewSearch && nextPage.viewType == ViewType.ViewSearch_Detail)
            Pop();
        else
            pageHistories.Add(currentPage);
    }

    public bool ForwardTo(ViewBase nextPage, bool isForced, bool isAddedHistory)
    {
        if (!Leave(nextPage, isForced))
            return false;
        if (isAddedHistory)
            pageHistories.Add(currentPage);
        // True means that the transition has begun, not that the page has arrived.
        return true;
    }

    public void ForwardFromParentTo(ViewBase nextPage)
    {
        if (!Leave(nextPage))
            return;
        if (nextPage.parentView is { } parent)
            SetHistory(mainPage, parent);
        else
            pageHistories.Add(currentPage);
    }

    public void ForwardFromMainTo(ViewBase nextPage)
    {
        if (IsInTransition)
        {
            // A repeated request for the page already on its way, or for the last one queued, is
            // dropped, so a double click does not open it twice.
            if (nextPage != reservedNextPage && nextPage != transitionQueue.LastOrDefault())
                transitionQueue.Add(nextPage);
        }
        else if (Leave(nextPage))
            SetHistory(mainPage);
    }

    /// <summary>
    /// The history is cleared only if the move starts; when nextPage is already on show, it stays
    /// as it was.
    /// </summary>
    public void GoRoot(ViewBase nextPage)
    {
        if (Leave(nextPage))
            SetHistory();
    }

    public void ResetToMain() => GoRoot(mainPage);

    public void Backward()
    {
        if (pageHistories.Count == 0)
            return;
        var earlier = Pop();
        // A web page is passed over if something lies before it: from main, song, web the way back
        // leads to song. Forced, because the entry is already popped and would otherwise be lost
        // if it were the current page.
        Leave(earlier.viewType == ViewType.ViewWeb && pageHistories.Count > 0 ? Pop() : earlier, isForced: true);
    }

    protected override void OnStart() => InitializeWithFirstView(mainPage);

    ViewBase Pop()
    {
        var top = pageHistories[^1];
        pageHistories.RemoveAt(pageHistories.Count - 1);
        return top;
    }

    void SetHistory(params ReadOnlySpan<ViewBase> pages)
    {
        pageHistories.Clear();
        pageHistories.AddRange(pages);
    }

    bool Leave(ViewBase nextPage, bool isForced = false)
    {
        // Has to run before any history is added, as the first initialization clears it.
        InitializeWithFirstView(mainPage);
        if (nextPage == currentPage && !isForced)
            return false;

        // A slide that is cut short must not pass its half-way place off as the page's resting place.
        if (fade is { IsRunning: true })
        {
            fade.Stop();
            fadeParam.ResetPosition();
        }
        reservedNextPage = nextPage;
        screenMask.SetMask();
        headBar.PageChanging(currentPage, nextPage);
        Departing?.Invoke(nextPage);
        fadeParam = new TransitionParam(currentPage.Owner, fadeRate, fadeTime);
        fade = fadeParam.SlideOut().Then(OnComplete_FadeOutCommon);
        currentPage.RaiseFadeOutStart();
        return true;
    }

    void OnComplete_FadeOutCommon()
    {
        // Hidden before its position is reset, so that it is not seen jumping back.
        currentPage.Owner.SetActive(false);
        fadeParam.ResetPosition();
        currentPage.RaiseFadeOutDone();

        var arriving = currentPage = reservedNextPage!;
        // A fade-out listener may have started another transition. Its target has then just been
        // taken from reservedNextPage, and its slide-out of the page that is already gone is
        // stopped here.
        fade?.Stop();
        fadeParam = new TransitionParam(arriving.Owner, fadeRate, fadeTime);
        fade = fadeParam.SlideIn().Then(OnComplete_FadeInCommon);
        arriving.Owner.SetActive(true);
        arriving.RaiseFadeInStart();
    }

    void OnComplete_FadeInCommon()
    {
        headBar.PageChanged(currentPage);
        // Lifted before the queue is read, since ForwardFromMainTo would only queue the page again
        // while the mask is set.
        screenMask.UnsetMask();
        currentPage.RaiseFadeInDone();
        if (transitionQueue is [var queued, ..])
        {
            transitionQueue.RemoveAt(0);
            ForwardFromMainTo(queued);
        }
    }
}
