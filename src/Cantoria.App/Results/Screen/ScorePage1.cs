/*
 * Runs the first page as a chain of states that OnFrame advances. Each step waits either for its
 * share of time or for the widget it started to finish, then begins the next. ShowAll jumps to the
 * finished picture from any state, and the two switch methods fade the page out and in. Disabled
 * means that the page has faded out, which the navigation reads through IsActive before it
 * deactivates the page.
 */
using TolvDovr;

namespace TolvSmph;

/// <summary>The first page of a result. It reveals bar, total, radar chart, sparks and advice in turn.</summary>
public sealed class ScorePage1 : ScorePage
{
    const float showOpeningVideoDuration = 1, fadeinPanelDuration = 0.5f, showTotalScoreGraphDuration = 1.5f,
        showTotalScoreNumberDuration = 1.5f, showReportDuration = 1.5f;

    public readonly ScoreSummary Summary = new();
    public readonly BarMeter ScoreBar = new(Palette.Accent, MaterialIconKind.Star), ScoreAverageBar = new(Palette.Cyan);
    public readonly RadaerChartSpark ScoreGraphSpark = new();

    public enum State
    {
        BeforeFadeIn, FadeIn, TotalScoreBar, TotalScoreNumber, RadarChart, RadarChartSpark, Report, Idle,
        SwitchToPage2, SwitchFromPage2, Disabled,
    }

    /// <summary>
    /// Each assignment also sets the step's timer to 0, so ShareOf measures from the moment a state
    /// was entered. Assigning the same state again restarts its time.
    /// </summary>
    public State state { get; private set => (field, timeOnEachState) = (value, 0); } = State.Disabled;

    /// <summary>
    /// The widgets that StartAnim hides and ShowAll brings back. The average bar is among them,
    /// though it appears whole and does not grow.
    /// </summary>
    ResultWidget[] Growing => [Summary.PanelPoints, ScoreBar, ScoreAverageBar, Summary.ScoreGraph];

    public bool IsActive() => state != State.Disabled;

    public void StartAnim()
    {
        fonixSource.volume = Volume;
        Opacity = Summary.TextReport.Alpha = 0;
        (Summary.PanelPoints.animDuration, ScoreBar.animDuration) = (showTotalScoreNumberDuration, showTotalScoreGraphDuration);
        foreach (var widget in Growing)
            widget.SetActive(false);
        // The sparks sound through this page's own player, which is handed over before they are
        // prepared.
        ScoreGraphSpark.fonixExPlayer = fonixSource.player;
        ScoreGraphSpark.Prepare();
        SwitchButtonState(isIdle: false);
        state = State.BeforeFadeIn;
    }

    public void ShowAll()
    {
        Opacity = 1;
        // Show sets each widget to full progress, so growth that was under way stops there.
        foreach (var widget in Growing)
        {
            widget.SetActive(true);
            widget.Show();
        }
        Summary.Show();
        ScoreGraphSpark.Clear();
        SwitchButtonState(isIdle: true);
        state = State.Idle;
    }

    /// <summary>
    /// Becoming Disabled at once lets IsActive answer false without waiting for a fade.
    /// </summary>
    public void HideImmediately() => (Opacity, state) = (0, State.Disabled);

    public void SwitchToPage2()
    {
        state = State.SwitchToPage2;
        SetButtonsUninteractable();
    }

    public void SwitchFromPage2()
    {
        // A page that never faded out, as in portrait, is left as it is.
        if (state == State.Disabled)
            state = State.SwitchFromPage2;
    }

    protected override void OnFrame()
    {
        timeOnEachState += FrameClock.DeltaTime;
        switch (state)
        {
            // Details and average bar are set while the page is still transparent, so they fade in
            // along with it.
            case State.BeforeFadeIn when timeOnEachState >= showOpeningVideoDuration:
                state = State.FadeIn;
                Summary.PanelScoreDetails.Show();
                ScoreAverageBar.SetActive(true);
                ScoreAverageBar.Show();
                break;
            case State.FadeIn:
                // The opacity is the share of half a second that has passed, 0.5 after 0.25
                // seconds. The bar starts only at full opacity.
                if ((Opacity = ShareOf(fadeinPanelDuration)) >= 1)
                    Reveal(State.TotalScoreBar, ScoreBar, CueList.score_se_score_bar);
                break;
            // While the guard is false no case matches, and the page simply waits for the next
            // frame.
            case State.TotalScoreBar when ScoreBar.IsAnimFinished():
                Reveal(State.TotalScoreNumber, Summary.PanelPoints, CueList.score_se_score_bar);
                break;
            case State.TotalScoreNumber when Summary.PanelPoints.IsAnimFinished():
                Reveal(State.RadarChart, Summary.ScoreGraph, CueList.score_se_chart_open);
                break;
            case State.RadarChart when Summary.ScoreGraph.IsAnimFinished():
                state = State.RadarChartSpark;
                ScoreGraphSpark.StartAnim();
                break;
            case State.RadarChartSpark when ScoreGraphSpark.IsAnimFinished():
                state = State.Report;
                ScoreGraphSpark.Clear();
                PlaybackSe(CueList.score_se_analysis_report);
                break;
            case State.Report:
                // In portrait the second page is still to come, so the skip button stays.
                if ((Summary.TextReport.Alpha = ShareOf(showReportDuration)) >= 1)
                    Rest(freesButtons: !Screen.IsPortrait);
                break;
            // In portrait the pages stand together, so the first does not fade and goes straight
            // back to rest.
            case State.SwitchToPage2 when Screen.IsPortrait:
                state = State.Idle;
                break;
            case State.SwitchToPage2:
                if ((Opacity = 1 - ShareOf(pageSwitchDuration)) <= 0)
                    state = State.Disabled;
                break;
            case State.SwitchFromPage2:
                if ((Opacity = ShareOf(pageSwitchDuration)) >= 1)
                    Rest(freesButtons: true);
                break;
        }
    }

    /// <summary>
    /// Starts one step. The widget begins at progress 0 and then advances by itself, while OnFrame
    /// only asks whether it has finished.
    /// </summary>
    void Reveal(State step, ResultWidget widget, int cueId)
    {
        state = step;
        widget.SetActive(true);
        widget.StartAnim();
        PlaybackSe(cueId);
    }

    /// <summary>
    /// Without freeing, the skip button stays and the finish button stays hidden until ShowAll is
    /// called.
    /// </summary>
    void Rest(bool freesButtons)
    {
        state = State.Idle;
        if (freesButtons)
            SwitchButtonState(isIdle: true);
    }
}
