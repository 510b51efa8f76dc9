/*
 * Drives the result screen from StartAnim to the finish callback. StartAnim prepares both pages,
 * picks the music by score and raises a black cover; OnFrame then advances the clock, the music,
 * the cover and the page states. Finish only begins the fade-out, and FadeOut ends the run on a
 * later frame. A return from a replay skips the reveal and shows the finished pages without music.
 */
using Grisk.Fonix;
using TolvDovr;

namespace TolvSmph;

/// <summary>Runs the result screen: its pages, its fades, its music and its end.</summary>
public sealed partial class Navigation(ScorePage1 scorePage1, ScorePage2 scorePage2) : Component
{
    const float fadeInDuration = 1, fadeOutDuration = 1;

    // The sounds that the steps of both pages begin with: each decodes in a few milliseconds, which would make the frame
    // of its step a slow one, so all are decoded with the screen.
    static readonly int[] StepCues =
    [
        CueList.score_se_score_bar, CueList.score_se_chart_open, CueList.score_se_chart_firework,
        CueList.score_se_analysis_report, CueList.score_se_page_switch, CueList.score_se_pitch_graph,
        CueList.score_se_rating_entry, CueList.score_se_voice_range,
    ];

    public NavigationFinishCallback? finishCallback;
    public bool isRecording, isReplay, isOnlineMode;

    internal readonly Box fadeImage = new Box(SKColors.Black).Blocking().Inactive();
    internal readonly GriskFonixSource fonixSource = new() { use3dPositioning = false };

    /// <summary>
    /// Invalid means that there is no music to watch, so KeepMusicGoing leaves it alone.
    /// </summary>
    ExPlayback bgmPlayback = ExPlayback.Invalid;
    /// <summary>
    /// While animate is false, frames and page clicks are ignored. It is set by StartAnim and
    /// cleared when the fade-out is complete.
    /// </summary>
    bool animate, autoProceed, isFinishing;
    /// <summary>
    /// Seconds since the start, the last move to the second page or the call of Finish, whichever
    /// came last. Both fades and the automatic page change read it.
    /// </summary>
    float timeFromStart;

    public delegate void NavigationFinishCallback();

    public int bgmCueIdStart { get; private set; }

    public int bgmCueIdLoop { get; private set; }

    public void StartAnim()
    {
        animate = true;
        scorePage1.Prepare(isRecording);
        scorePage2.Prepare(isRecording);
        fonixSource.volume = ScorePage.Volume;
        (bgmCueIdStart, bgmCueIdLoop) = MusicFor(isReplay ? 0 : scorePage1.Summary.PanelPoints.points);
        // The points were taken as 0 for a replay, so the cues are those for a score under 80.
        if (isReplay)
        {
            ReturnFromReplay();
            return;
        }

        foreach (var cue in StepCues)
            Zub.Preload(cue);
        (state, autoProceed, isFinishing, timeFromStart, fadeImage.Alpha) = (State.Page1, !isOnlineMode, false, 0, 1);
        // The cover starts opaque, and OnFrame thins it out over the first second.
        fadeImage.SetActive(true);
        Page1.SetActive(true);
        Page2.SetActive(false);
        scorePage1.StartAnim();
        if (!isOnlineMode)
            bgmPlayback = fonixSource.Play(bgmCueIdStart);
    }

    /// <summary>Fades to black and then calls <see cref="finishCallback"/>. The argument makes no difference.</summary>
    public void Finish(bool isForRecording)
    {
        (autoProceed, isFinishing, timeFromStart, fadeImage.Alpha) = (false, true, 0, 0);
        // Automatic mode is switched off above because the timer now measures the fade-out and
        // must not also turn the page.
        fadeImage.SetActive(true);
    }

    public void DisableAutoProceed() => autoProceed = false;

    public void OnSnsClick() => DisableAutoProceed();

    /// <summary>Shares a picture of the result, without the buttons around it.</summary>
    public void OnShareClick()
    {
        OnSnsClick();
        SceneObject[] buttons = [scorePage1.buttonRow, scorePage2.buttonRow];
        foreach (var row in buttons)
            row.IsVisible = false;
        // The rows stay hidden until the screenshot calls back, and only then are shown again.
        MainScreen.Current.One<ShareMenuManager>().Screenshot(() =>
        {
            foreach (var row in buttons)
                row.IsVisible = true;
        });
    }

    protected override void OnFrame()
    {
        if (!animate)
            return;
        timeFromStart += FrameClock.DeltaTime;
        KeepMusicGoing();
        // The cover's opacity falls with time: 0.75 after a quarter of a second. At 0 it is
        // deactivated.
        if (isFinishing)
            FadeOut();
        else if (fadeImage.IsActive)
            fadeImage.SetActive((fadeImage.Alpha = 1 - timeFromStart / fadeInDuration) > 0);
        // Checked again because FadeOut may just have ended the run.
        if (animate)
            StepPages();
    }

    /// <summary>
    /// The cases are tried from the top, so 95 takes the first and 94.999 the second.
    /// </summary>
    static (int Start, int Loop) MusicFor(float points) => points switch
    {
        >= 95 => (CueList.score_bgm_over95_startup, CueList.score_bgm_over95_loop),
        >= 90 => (CueList.score_bgm_from90to95_startup, CueList.score_bgm_from90to95_loop),
        >= 80 => (CueList.score_bgm_from80to90_startup, CueList.score_bgm_from80to90_loop),
        _ => (CueList.score_bgm_under80_startup, CueList.score_bgm_under80_loop),
    };

    void ReturnFromReplay()
    {
        // This leaves the state at Page2, so in landscape the first page is switched off again
        // below.
        ShowBothPages();
        Page1.SetActive(Screen.IsPortrait);

        // A prepared sound never ends, which keeps the screen silent and the loop from starting.
        fonixSource.player?.SetCue(null, bgmCueIdStart);
        bgmPlayback = fonixSource.player?.Prepare() ?? ExPlayback.Invalid;
    }

    void KeepMusicGoing()
    {
        // Goes on only when the current sound has been removed, that is, when it has ended.
        if (isOnlineMode || isFinishing || bgmPlayback == ExPlayback.Invalid || bgmPlayback.status != ExPlayback.Status.Removed)
            return;
        // In automatic mode the end of the opening music closes the screen, unless a recording
        // awaits a decision. Otherwise the loop cue starts.
        if (autoProceed && !isRecording)
            OnFinishClick();
        else
            bgmPlayback = fonixSource.Play(bgmCueIdLoop);
    }

    void FadeOut()
    {
        // Music and picture fade together: after a quarter of a second the cover is at 0.25 and
        // the volume at three quarters.
        var darkness = fadeImage.Alpha = Math.Min(1, timeFromStart / fadeOutDuration);
        if (!isOnlineMode)
            fonixSource.volume = (1 - darkness) * ScorePage.Volume;
        if (darkness < 1)
            return;
        (animate, autoProceed, isFinishing, timeFromStart) = (false, false, false, 0);
        fonixSource.Stop();
        // Called last, after the flags are reset and the sound is stopped, so a callback that
        // starts the screen again is not undone.
        finishCallback?.Invoke();
    }
}
