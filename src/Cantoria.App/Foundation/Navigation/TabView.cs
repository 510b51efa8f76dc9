/*
 * Switches between sub-pages in answer to its buttons, to code, or to a sequence of indices that
 * reaches into nested views. A change first cuts short any slide still running, then swaps the
 * pages, at once or between two half slides, and marks the new tab as selected. PageIdx moves as
 * the slide begins, so it already names the destination while the old page is still leaving.
 * Buttons and pages are matched by index and must be filled before OnCreate.
 */
namespace TolvSmph;

/// <summary>Shows one of several sub-pages, chosen by a row of buttons, with a short slide between them.</summary>
public sealed class TabView : Component
{
    const float transRate = 0.6f, transTime = 0.1f;

    public readonly List<Sprite?> titles = [];
    public readonly List<TextButton?> buttons = [];
    public readonly List<TabPage> pages = [];
    public ViewBase? viewBase;
    public bool useButtonSpriteSwapping;
    public ButtonLook normalColor = ButtonLook.Quiet, selectedColor = ButtonLook.Primary;

    readonly SceneObject viewMask = new SceneObject("ViewMask").Floating().Blocking().Inactive();
    HeadBarScript? headBar;
    TransitionParam transParam;
    Tween? slide;

    /// <summary>Raised as a change of tab begins.</summary>
    public event Action? onTransition;

    /// <summary>
    /// Wraps round when set: with 3 pages, 4 becomes 1. While there are no pages the value is kept
    /// as given, so a starting tab can be chosen first.
    /// </summary>
    public int PageIdx { get; set => field = pages.Count > 0 ? value % pages.Count : value; }

    public void TransitToTab(int idx, bool withAnimation)
    {
        if (!CanChangeTo(idx))
            return;
        CutSlideShort();
        // From tab 0 to tab 2 the direction is -1: the old page leaves to the left and the new one
        // enters from the right.
        var (srcPage, dstPage, direction) = (pages[PageIdx], pages[idx], idx > PageIdx ? -1 : 1);
        if (withAnimation && Owner.IsActiveInHierarchy)
            MovePage(srcPage, dstPage, direction);
        else
        {
            // Raises the same four page events in the same order as the slide does, so listeners
            // need not know which way was taken.
            srcPage.RaiseFadeOutStart();
            Swap(srcPage, dstPage);
            dstPage.RaiseFadeInDone();
        }
        Select(idx);
        onTransition?.Invoke();
    }

    /// <summary>Changes at once, without the pages' fade events.</summary>
    public void SwitchTab(int idx)
    {
        if (!CanChangeTo(idx))
            return;
        CutSlideShort();
        ShowOnly(idx);
        Select(idx);
    }

    /// <summary>Opens a tab of nested views by its indices, the outermost first.</summary>
    public void TransitByTabSeq(ReadOnlySpan<int> idxSeq, bool withAnimation)
    {
        if (idxSeq is not [var first, .. var rest])
            return;
        if (first < 0 || first >= pages.Count)
        {
            Log.Error("[GRISK-Dev] Page number out of range!");
            return;
        }
        // The nested view goes first, so that the title chosen for the outer tab is that of the
        // right nested page. It slides only if its tab is already on show: for 2, 1 from tab 0,
        // the nested view jumps to 1 and then the outer one slides to 2.
        NestedViewOf(first)?.TransitByTabSeq(rest, withAnimation && first == PageIdx);
        TransitToTab(first, withAnimation);
    }

    protected override void OnCreate()
    {
        headBar = Stage.FindComponent<HeadBarScript>(includeInactive: true);
        // A button with a TabTransition only changes its look here, since that component has its
        // own click handler to change the page.
        foreach (var (index, button) in buttons.Index())
            button?.Clicked += button.GetComponent<TabTransition>() is null
                ? () => TransitToTab(index, withAnimation: true)
                : () => ChangeButton(index);
        Owner.Add(viewMask);
        ShowOnly(PageIdx);
        Select(PageIdx);
    }

    bool CanChangeTo(int idx)
    {
        var exists = idx >= 0 && idx < pages.Count;
        if (!exists)
            Log.Error($"[GRISK-Dev] 無効なタブページ番号: {idx}");
        // The tab already on show is refused too, but without an error.
        return exists && idx != PageIdx;
    }

    TabView? NestedViewOf(int idx) => pages[idx].Owner.GetComponentInChildren<TabView>(includeInactive: true);

    void ShowOnly(int idx)
    {
        foreach (var page in pages.Where(page => page != pages[idx]))
            page.Owner.SetActive(false);
        pages[idx].Owner.SetActive(true);
    }

    void Select(int idx)
    {
        PageIdx = idx;
        ChangeButton(idx);
        ChangeTitle(idx);
    }

    void ChangeTitle(int idx)
    {
        // The nested view's current title wins, then this tab's own, then whatever title is there
        // already. Lists shorter than the pages simply yield null.
        var nestedTitle = NestedViewOf(idx) is { } nested ? nested.titles.ElementAtOrDefault(nested.PageIdx) : null;
        viewBase?.titleImage = viewBase.useTitle ? nestedTitle ?? titles.ElementAtOrDefault(idx) ?? viewBase.titleImage : null;
    }

    void ChangeButton(int index)
    {
        foreach (var (each, button) in buttons.Index())
        {
            button?.Look = each == index ? selectedColor : normalColor;
            if (useButtonSpriteSwapping)
                button?.Icon.Sprite = each == index ? pages[each].buttonActive : pages[each].buttonNormal;
        }
    }

    static void Swap(TabPage srcPage, TabPage dstPage)
    {
        srcPage.Owner.SetActive(false);
        srcPage.RaiseFadeOutDone();
        dstPage.Owner.SetActive(true);
        dstPage.RaiseFadeInStart();
    }

    void MovePage(TabPage srcPage, TabPage dstPage, int direction)
    {
        viewMask.SetActive(true);
        if (viewBase is not null)
            headBar?.PageChanging(viewBase, viewBase);
        transParam = new TransitionParam(srcPage.Owner, transRate * direction, transTime);
        slide = transParam.SlideOut().Then(() =>
        {
            // Puts the old page back at rest and fully visible, ready for the next time it is
            // shown.
            transParam.ResetPosition();
            transParam = new TransitionParam(dstPage.Owner, -transRate * direction, transTime);
            // SlideIn moves the new page aside and hides it at once, so Swap can activate it
            // without a flash at its resting place.
            slide = transParam.SlideIn().Then(dstPage.RaiseFadeInDone).Then(MoveEnd);
            Swap(srcPage, dstPage);
        });
        srcPage.RaiseFadeOutStart();
    }

    void MoveEnd()
    {
        // If a fade-in listener has begun another change, slide is already that new one, and the
        // mask stays up for it.
        viewMask.SetActive(slide is { IsRunning: true });
        if (viewBase is { IsRunning: true })
            headBar?.PageChanged(viewBase);
    }

    void CutSlideShort()
    {
        if (slide is not { IsRunning: true })
            return;
        slide.Stop();
        transParam.ResetPosition();
        // PageIdx is the destination of the slide just stopped, so that page is shown even if the
        // old one was still leaving.
        ShowOnly(PageIdx);
        MoveEnd();
    }
}
