/*
 * Runs the second page, the analysis, as a chain of states. StartAnim conceals the panels, fades
 * the page in and reveals them in the order of the State values; SwitchFromPage1 fades in a page
 * that is already complete. OnFrame measures the steps, FadeEntryIn fades the current panel, and
 * Enter starts the next with its sound. ShowAll ends any of this at once.
 */
using TolvDovr;

namespace TolvSmph;

/// <summary>The second page of a result. It reveals the panels of the analysis one after another.</summary>
public sealed class ScorePage2 : ScorePage
{
    const float techniqueFadeDuration = 0.5f, vibratoScoreFadeDuration = 0.5f, vibratoTypeFadeDuration = 0.5f;
    const float scoreComponentsFadeDuration = 0.5f, keyboardFadeDuration = 0.75f;

    public readonly ScoreAnalysis Analysis = new();
    /// <summary>
    /// The score and the song's names reach the labels only through SetValue, which StartAnim and
    /// ShowAll both call.
    /// </summary>
    public float score;
    public string songTitle = "", songArtist = "";

    internal readonly ResultHeading heading = new();
    internal readonly PointsLabel scoreText = new(TextStyle.Display.In(Palette.Gold));

    /// <summary>
    /// Decides where the fade-in leads: to the first panel, or straight to rest.
    /// </summary>
    bool shouldAnimate;

    /// <summary>
    /// The order is part of the logic: the reveal moves on by adding 1, ranges of states are
    /// compared, and meters are indexed by their distance from Stability. A state moved or inserted
    /// among the panels changes all three.
    /// </summary>
    public enum State
    {
        SwitchFromPage1, Chapter, Techniques, VibratoScore, VibratoType, Stability, Intonation, Rhythm, LongTone, Keyboard, Idle,
        SwitchToPage1, Disabled,
    }

    /// <summary>
    /// Each assignment also restarts the step's timer at 0.
    /// </summary>
    public State state { get; private set => (field, timeOnEachState) = (value, 0); } = State.Disabled;

    public bool IsIdle() => state == State.Idle;

    public bool IsActive() => state != State.Disabled;

    public void SetValue()
    {
        scoreText.Show(score);
        heading.Show(songTitle, songArtist);
    }

    public void StartAnim()
    {
        SetValue();
        fonixSource.volume = Volume;
        // The panels are concealed before the page fades in, so that only the reveal brings them
        // out.
        Analysis.Conceal();
        SwitchButtonState(isIdle: false);
        (Opacity, state, shouldAnimate) = (0, State.SwitchFromPage1, true);
    }

    public void ShowAll()
    {
        SetValue();
        Analysis.Show();
        SwitchButtonState(isIdle: true);
        (Opacity, state, shouldAnimate) = (1, State.Idle, false);
    }

    public void SwitchFromPage1()
    {
        // ShowAll leaves full opacity, Idle and no reveal; the next line then replaces the first
        // two, so the complete page fades in and rests.
        ShowAll();
        (Opacity, state) = (0, State.SwitchFromPage1);
    }

    public void SwitchToPage1()
    {
        // Completes a reveal that is still running. It must come before the next two lines, since
        // it would reset the state and free the buttons.
        ShowAll();
        state = State.SwitchToPage1;
        SetButtonsUninteractable();
    }

    protected override void OnFrame()
    {
        timeOnEachState += FrameClock.DeltaTime;
        switch (state)
        {
            case State.SwitchFromPage1:
                if ((Opacity = ShareOf(pageSwitchDuration)) >= 1)
                    Enter(shouldAnimate ? State.Chapter : State.Idle);
                break;
            // The chapter graph is the one panel timed by its own animation; those after it are
            // timed by their fades.
            case State.Chapter when Analysis.chapterScore.IsAnimFinished():
                Enter(State.Techniques);
                break;
            case >= State.Techniques and <= State.Keyboard:
                FadeEntryIn();
                break;
            case State.SwitchToPage1:
                if ((Opacity = 1 - ShareOf(pageSwitchDuration)) <= 0)
                    state = State.Disabled;
                break;
        }
    }

    /// <summary>
    /// Stability gives index 0, Intonation 1, Rhythm 2 and LongTone 3, so the meters must be kept
    /// in that order.
    /// </summary>
    VisualMeter MeterOf(State step) => Analysis.Meters[step - State.Stability];

    void FadeEntryIn()
    {
        float fade;
        switch (state)
        {
            case State.Techniques: Analysis.techniqueScore.SetFade(fade = ShareOf(techniqueFadeDuration)); break;
            case State.VibratoScore: Analysis.vibratoScore.SetFadeScores(fade = ShareOf(vibratoScoreFadeDuration)); break;
            case State.VibratoType: Analysis.vibratoScore.SetFadeTypes(fade = ShareOf(vibratoTypeFadeDuration)); break;
            case State.Keyboard: Analysis.keyboard.SetFade(fade = ShareOf(keyboardFadeDuration)); break;
            // OnFrame admits only Techniques to Keyboard, so what remains here is the four steps
            // with a meter.
            default: MeterOf(state).SetFade(fade = ShareOf(scoreComponentsFadeDuration)); break;
        }
        // The next value is the next panel; after Keyboard it is Idle.
        if (fade >= 1)
            Enter(state + 1);
    }

    /// <summary>
    /// VibratoType and Keyboard start no animation here and only fade. Idle frees the buttons and
    /// returns before a sound is played.
    /// </summary>
    void Enter(State step)
    {
        switch (state = step)
        {
            case State.Chapter: Analysis.chapterScore.StartAnim(); break;
            case State.Techniques: Analysis.techniqueScore.StartAnim(); break;
            case State.VibratoScore: Analysis.vibratoScore.StartAnim(); break;
            case >= State.Stability and <= State.LongTone: MeterOf(step).StartAnim(); break;
            case State.Idle: SwitchButtonState(isIdle: true); return;
        }
        PlaybackSe(step switch
        {
            State.Chapter => CueList.score_se_pitch_graph,
            State.Keyboard => CueList.score_se_voice_range,
            _ => CueList.score_se_rating_entry,
        });
    }
}
