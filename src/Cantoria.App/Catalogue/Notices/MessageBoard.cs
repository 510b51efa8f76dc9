/*
 * Loads the operator's messages when the board is enabled, keeps those whose period surrounds the
 * server's time, and draws one entry for each. While status is TimeQuerying or Loading, LoadStart
 * turns a further call away. A second state machine, scrollState with its timer, is stepped by the
 * frames: wait, scroll down, wait, fade out, fade in at the top. The layout has to set scrollRect,
 * makeEntry and emptyText before the board is enabled.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>A small panel of the operator's current messages, which scrolls through them by itself if they do not fit.</summary>
public sealed class MessageBoard : Component
{
    public enum Status { Default, TimeQuerying, Loading, Loaded, Error }

    enum ScrollState { Wait_Scroll, Scrolling, Wait_Fade, FadingOut, FadingIn }

    const float cSec_WaitScroll = 3, cSec_WaitFade = 3, cSec_Fade = 1;
    const int cPxPerSec_ScrollSpeed = 50;

    public bool autoScroll = true;

    internal ScrollView scrollRect = null!;
    internal Func<PluginParloResponseDataGetMessageBoardEntry, SceneObject> makeEntry = null!;
    internal Label emptyText = null!;

    readonly List<PluginParloResponseDataGetMessageBoardEntry> entryList = [];
    DatedQuery<ExecGetMessageBoard>? query;
    ScrollState scrollState;
    float timer;

    public Status status { get; private set; }

    bool IsLoading => status is Status.TimeQuerying or Status.Loading;
    bool needScroll => scrollRect.MaxOffset > 0;

    public void LoadStart()
    {
        if (IsLoading)
        {
            Log.Warning("[GRISK-Dev] MessageBoard: Multiple instances rejected");
            return;
        }
        ResetAll();
        status = Status.TimeQuerying;
        query ??= new(Owner, EntriesArrived, Fail) { TimeReceived = () => status = Status.Loading };
        query.Start();
    }

    public void ResetAll()
    {
        status = Status.Default;
        // Only the data goes. The drawn entries stay in the scroll view's content, where Fail
        // counts them to decide whether its text is needed.
        entryList.Clear();
        ResetScroll();
    }

    public void ResetScroll() =>
        (scrollState, timer, scrollRect.NormalizedPosition, scrollRect.Alpha) = (ScrollState.Wait_Scroll, 0, 1, 1);

    public void ShowMessages()
    {
        if (status != Status.Loaded)
            return;
        scrollRect.Content.DestroyChildren();
        scrollRect.Content.Holding(entryList.Select(makeEntry));
        emptyText.Text = entryList.Count == 0 ? "メッセージはありません" : "";
    }

    protected override void OnEnable() => LoadStart();

    // No answer will come to end the load, and one that never ends would turn every later one away.
    protected override void OnDisable()
    {
        query?.Close();
        if (IsLoading)
            status = Status.Default;
    }

    protected override void OnFrame()
    {
        // Once at rest in Wait_Scroll the view is left alone; a reset in every frame would pin it
        // to the top.
        if (autoScroll && needScroll)
            StepScroll();
        else if (scrollState != ScrollState.Wait_Scroll)
            ResetScroll();
    }

    void EntriesArrived(short n)
    {
        entryList.AddRange(ExecGetMessageBoard.AnswerOf(n).Entries
            .Where(entry => ValidityPeriod.Parse(entry.m_startDate, entry.m_endDate).Surrounds(query!.ServerTime)));
        // ShowMessages returns at once unless the status is Loaded, so this has to come first.
        status = Status.Loaded;
        ShowMessages();
    }

    // Messages that were read before stay on the board.
    void Fail() =>
        (status, emptyText.Text) = (Status.Error, scrollRect.Content.Children.Count == 0 ? "メッセージを読み込めませんでした" : "");

    void StepScroll()
    {
        timer += FrameClock.DeltaTime;
        switch (scrollState)
        {
            case ScrollState.Wait_Scroll:
                EnterIf(timer > cSec_WaitScroll, ScrollState.Scrolling);
                break;
            case ScrollState.Scrolling:
                // With a content length of 1000, 4 seconds give 1 - 4 * 50 / 1000 = 0.8. The
                // assignment yields the computed number, not what the view reads back, so it can
                // fall below 0 even if the view limits its position.
                var position = scrollRect.NormalizedPosition = 1 - timer * cPxPerSec_ScrollSpeed / scrollRect.ContentLength;
                EnterIf(position < 0, ScrollState.Wait_Fade);
                break;
            case ScrollState.Wait_Fade:
                EnterIf(timer > cSec_WaitFade, ScrollState.FadingOut);
                break;
            case ScrollState.FadingOut:
                scrollRect.Alpha = Math.Max(0, 1 - timer / cSec_Fade);
                EnterIf(timer > cSec_Fade, ScrollState.FadingIn);
                break;
            // The jump to the top goes unseen, because FadingOut ends with an alpha of 0.
            case ScrollState.FadingIn:
                (scrollRect.NormalizedPosition, scrollRect.Alpha) = (1, Math.Min(1, timer / cSec_Fade));
                EnterIf(timer > cSec_Fade, ScrollState.Wait_Scroll);
                break;
        }
    }

    /// <summary>
    /// The timer restarts with each state, so each threshold counts from that state's own
    /// beginning.
    /// </summary>
    void EnterIf(bool isDue, ScrollState next)
    {
        if (isDue)
            (scrollState, timer) = (next, 0);
    }
}
