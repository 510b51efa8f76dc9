/*
 * Steps a contest result through its reveal, from the first frame of each clip to the fade-out.
 * PrepareAnimation arms the show, OnFrame then advances it, and Rest opens the buttons once the
 * last clip is over or SkipAnimation has jumped there. Stop asks for the fade-out, whose end
 * invokes finishCallback, while Hide ends the show without that call. The path forks after the
 * user's rank, since only a podium rank goes on to the trophy and the ranking list.
 */
using Grisk.Fonix;
using TolvDovr;
using Vantle.Effect;

namespace Vantle.ScoreResult;

// The show. Each state waits for the clips that the one before it started.
public sealed partial class VantleScoreResultManager
{
    /// <summary>
    /// The order counts: Stop takes a state declared before BeforeFadeOut as one that can still be
    /// faded out, so a new step of the show belongs above it.
    /// </summary>
    public enum State
    {
        BeforeFadeIn,
        FadeIn,
        TechniqueCount,
        PitchScore,
        TotalScore,
        UserRank,
        UserRankTrophy,
        GlobalRanking,
        Idle,
        BeforeFadeOut,
        FadeOut,
        Finished,
    }

    /// <summary>
    /// The music handle is polled in Idle to notice the end of the tune. The effect handle is that
    /// of the latest sound, kept so that SkipAnimation can stop it.
    /// </summary>
    ExPlayback music = ExPlayback.Invalid, effect = ExPlayback.Invalid;
    /// <summary>
    /// While true, Idle closes the screen when the music has ended. Skipping and sharing both clear
    /// it, and the screen then waits for a call to Stop.
    /// </summary>
    bool shouldTimeout = true;

    /// <summary>
    /// Finished matches no case in OnFrame, so nothing moves until PrepareAnimation has run.
    /// </summary>
    public State state { get; private set; } = State.Finished;

    VantleValueAnimator[] ValueAnimators => [pitchScoreAnimator, totalScoreAnimator, userRankAnimator, userRankInTrophyAnimator];

    /// <summary>Puts everything at its first frame; the show begins with the next.</summary>
    public void PrepareAnimation()
    {
        allCutInAnimation.StopAtStart();
        fadeOutAnimation.StopAtStart();
        userRankInEffectAnimation.StopAtStart();
        techniqueCountsList.Reset();
        pitchCountsList.Reset();
        foreach (var animator in ValueAnimators)
            animator.Reset();
        globalRankList.Prepare();
        fireworks.Stop();
        // The skip button is shown at once but takes no press until the cut-in is over, when
        // OnFrame turns it on by itself.
        SetAllButtonInteractable(false);
        SetSkipButtonEnabled(true);
        SetFinishButtonEnabled(false);
        state = State.BeforeFadeIn;
    }

    public void StartAnimation() => PrepareAnimation();

    public void SkipAnimationWithSe() => SkipAnimation(playbackSe: true);

    public void SkipAnimation(bool playbackSe)
    {
        allCutInAnimation.StopAtEnd();
        techniqueCountsList.Skip();
        pitchScoreAnimator.Skip();
        pitchCountsList.Skip();
        totalScoreAnimator.Skip();
        userRankAnimator.Skip();
        // Off the podium these clips are not part of the show and stay at the first frame that
        // PrepareAnimation gave them.
        if (IsOnPodium)
        {
            userRankInTrophyAnimator.Skip();
            userRankInEffectAnimation.StopAtEnd();
            globalRankList.Skip();
        }
        // Must come before the cancel sound, which overwrites the only handle to the running
        // effect.
        effect.Stop();
        if (playbackSe)
            effect = PlaybackCue(CueList.vantleresult_cancel);
        shouldTimeout = false;
        Rest();
    }

    /// <summary>Fades out and then calls back. A show that has not begun just ends.</summary>
    public void Stop()
    {
        // No clip or cue has started yet, so there is nothing to fade and finishCallback is not
        // invoked.
        if (state == State.BeforeFadeIn)
        {
            state = State.Finished;
        }
        else if (state < State.BeforeFadeOut)
        {
            // Rest, called at the end of the skip, sets Idle and enables the buttons. The state
            // and the buttons therefore have to be set after this call, not before.
            SkipAnimation(playbackSe: false);
            state = State.BeforeFadeOut;
        }
        SetAllButtonInteractable(false);
    }

    /// <summary>Whoever shares the screen is not to have it closed under their hands.</summary>
    public void PostSns() => shouldTimeout = false;

    /// <summary>Leaves the screen dark and still, with nothing to press.</summary>
    public void Hide()
    {
        SetAllButtonInteractable(false);
        SetSkipButtonEnabled(false);
        SetFinishButtonEnabled(false);
        fadeOutAnimation.StopAtEnd();
        allCutInAnimation.Stop();
        userRankInEffectAnimation.Stop();
        techniqueCountsList.Stop();
        pitchCountsList.Stop();
        foreach (var animator in ValueAnimators)
            animator.Stop();
        fireworks.Stop();
        userRankInEffectImage.Alpha = 0;
        rankingPeopleRenderer.Hide();
        averageTotalScoreRenderer.Hide();
        globalRankList.Stop();
        state = State.Finished;
    }

    /// <summary>
    /// Runs one case at most per call. A state whose guard is still false matches nothing and is
    /// looked at again in the next call.
    /// </summary>
    protected override void OnFrame()
    {
        switch (state)
        {
            case State.BeforeFadeIn:
                music = PlaybackCue(CueList.vantleresult_bgm);
                // Without a playing tune, as with enableAudio off, its end can't serve as the
                // timeout.
                shouldTimeout = music != ExPlayback.Invalid;
                allCutInAnimation.Play();
                Enter(State.FadeIn, CueList.vantleresult_cutin);
                break;
            case State.FadeIn when !allCutInAnimation.IsPlaying:
                techniqueCountsList.Play();
                skipButton.Interactable = true;
                Enter(State.TechniqueCount, CueList.vantleresult_pitchscore_countup);
                break;
            case State.TechniqueCount when !techniqueCountsList.IsPlaying():
                pitchScoreAnimator.Play();
                pitchCountsList.Play();
                Enter(State.PitchScore, CueList.vantleresult_pitchscore_countup);
                break;
            case State.PitchScore when !pitchScoreAnimator.IsPlaying() && !pitchCountsList.IsPlaying():
                totalScoreAnimator.Play();
                Enter(State.TotalScore, CueList.vantleresult_totalscore_countup);
                break;
            case State.TotalScore when !totalScoreAnimator.IsPlaying():
                userRankAnimator.Play();
                Enter(State.UserRank, CueList.vantleresult_rank_countup);
                break;
            // Has to stand above the plain UserRank case, whose guard is true here as well. Rank 2
            // goes on to the trophy, while rank 4 falls through to Rest.
            case State.UserRank when !userRankAnimator.IsPlaying() && IsOnPodium:
                userRankInTrophyAnimator.Play();
                userRankInEffectAnimation.Play();
                Enter(State.UserRankTrophy, CueList.vantleresult_rank_rankin);
                break;
            case State.UserRankTrophy when !userRankInTrophyAnimator.IsPlaying():
                globalRankList.Play();
                Enter(State.GlobalRanking, CueList.vantleresult_ranklist_rankin);
                break;
            case State.UserRank when !userRankAnimator.IsPlaying():
            case State.GlobalRanking when !globalRankList.IsPlaying():
                Rest();
                break;
            case State.Idle when shouldTimeout && music.GetStatus() == ExPlayback.Status.Removed:
                Stop();
                break;
            case State.BeforeFadeOut:
                fadeOutAnimation.Play();
                cuePlayer?.Stop();
                state = State.FadeOut;
                break;
            case State.FadeOut when !fadeOutAnimation.IsPlaying:
                // Set before the callback, so that a callback which prepares another show doesn't
                // have its new state overwritten.
                state = State.Finished;
                finishCallback?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Callers start their clips first, because the guard of the next state reads them as finished
    /// if they are not playing.
    /// </summary>
    void Enter(State next, int cue) => (state, effect) = (next, PlaybackCue(cue));

    void Rest()
    {
        state = State.Idle;
        SetAllButtonInteractable(true);
        SetSkipButtonEnabled(false);
        SetFinishButtonEnabled(true);
    }
}
