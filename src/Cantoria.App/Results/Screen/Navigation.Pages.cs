/*
 * Moves the result screen between its two pages. A click or the timer puts the state on one of the
 * two in-between values and starts the pages' fades; StepPages, called on each frame, settles the
 * state once the leaving page reports itself inactive. In portrait both pages are shown together,
 * so there is no wait for a fade-out. The timer and the automatic mode are shared with the rest of
 * the class.
 */
using TolvDovr;

namespace TolvSmph;

public sealed partial class Navigation
{
    const float page1AutoFinishTime = 21, page1AutoFinishTimeVertical = 10;

    bool animationFinished, orientationSetOnce;

    public enum State { Page1, Page1ToPage2, Page2ToPage1, Page2 }

    public State state { get; private set; }

    SceneObject Page1 => scorePage1.Owner;

    SceneObject Page2 => scorePage2.Owner;

    public void OnNextPageClick(bool auto)
    {
        // Only a settled first page can be left, so a second click during the change does nothing.
        if (!animate || state != State.Page1)
            return;
        // ShowAll must come first: it sets the page to Idle and frees its buttons, which would
        // cancel the fade-out if it ran after SwitchToPage2.
        if (!Screen.IsPortrait)
        {
            scorePage1.ShowAll();
            scorePage1.SwitchToPage2();
        }
        Page2.SetActive(true);
        // The automatic change plays the reveal of the second page, while a click fades it in
        // already complete.
        if (auto)
            scorePage2.StartAnim();
        else
            scorePage2.SwitchFromPage1();
        fonixSource.Play(CueList.score_se_page_switch);
        (autoProceed, state, timeFromStart) = (auto, State.Page1ToPage2, 0);
    }

    public void OnPrevPageClick()
    {
        if (!animate || state != State.Page2)
            return;
        Page1.SetActive(true);
        scorePage1.SwitchFromPage2();
        scorePage2.SwitchToPage1();
        fonixSource.Play(CueList.score_se_page_switch);
        (autoProceed, state) = (false, State.Page2ToPage1);
    }

    public void OnSkipClick()
    {
        if (!animate)
            return;
        if (Screen.IsPortrait)
            ShowBothPages();
        else if (state == State.Page1)
            scorePage1.ShowAll();
        else if (state == State.Page2)
        {
            scorePage2.ShowAll();
            animationFinished = true;
        }
    }

    public void OnOrientationChanged()
    {
        // The first call is only noted and changes nothing on the pages.
        if (!orientationSetOnce)
            orientationSetOnce = true;
        else if (Screen.IsPortrait)
            ShowBothPages();
        else if (state == State.Page1)
            scorePage1.ShowAll();
        else if (state == State.Page2)
        {
            // The first page may still be visible from portrait, so it is hidden without a fade.
            scorePage1.HideImmediately();
            scorePage2.ShowAll();
        }
    }

    void ShowBothPages()
    {
        Page1.SetActive(true);
        Page2.SetActive(true);
        scorePage1.ShowAll();
        scorePage2.ShowAll();
        (state, animationFinished) = (State.Page2, true);
    }

    void StepPages()
    {
        var isPortrait = Screen.IsPortrait;
        var page1Time = isPortrait ? page1AutoFinishTimeVertical : page1AutoFinishTime;
        switch (state)
        {
            case State.Page1 when autoProceed && timeFromStart >= page1Time:
                OnNextPageClick(auto: true);
                break;
            // In portrait the first page stays active beside the second. In landscape it is
            // switched off only after its fade-out has ended.
            case State.Page1ToPage2 when isPortrait || !scorePage1.IsActive():
                Page1.SetActive(isPortrait);
                state = State.Page2;
                break;
            case State.Page2ToPage1 when !scorePage2.IsActive():
                Page2.SetActive(false);
                state = State.Page1;
                break;
            // The first page kept its skip button while the second was revealed; ShowAll now gives
            // it the finish button. The flag makes this happen once.
            case State.Page2 when isPortrait && autoProceed && !animationFinished && scorePage2.IsIdle():
                scorePage1.ShowAll();
                animationFinished = true;
                break;
        }
    }
}
