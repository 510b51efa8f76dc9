/*
 * Works out how far the current and the neighbouring page are wiped in or out, from the song time
 * and the real time since the last call. Update moves main before sub, because sub's edges are
 * held at a distance from main's. The state goes from CURRENT_ONLY to WITH_NEXT when the current
 * page starts to go, to WITH_PREVIOUS at Swap, and back once the old page is gone and LoadNext has
 * refilled it. Swap trades only the fades, so the controller must trade its pages in the same
 * step.
 */
using static TolvSmph.MusicStaffConstants;
using static TolvSmph.MusicStaffConstants.PageSwitch;

namespace TolvSmph;

public sealed partial class ScoringController
{
    public enum PageSwitchState { NONE, CURRENT_ONLY, WITH_PREVIOUS, WITH_NEXT }

    /// <summary>Paces the cross-fade: a page is wiped out behind the cursor, and the next is wiped in behind that.</summary>
    public sealed class PageSwitchingVariables
    {
        const double PAGE_FADE_OFFSET_TIME_SEC = 2;
        const float PAGE_FADE_DEFAULT_SPEED_TIME_SEC = 2;

        /// <summary>
        /// Where the page area ends, as a share of the width with both margins. With an area of 900
        /// and margins of 50 it would be 950 / 1000 = 0.95.
        /// </summary>
        static readonly float PageEnd = TranslateProgressWithMargin(1);

        public readonly StopWatch timer = new();
        public PageFade main = new(), sub = new();
        public PageSwitchState state;

        /// <summary>
        /// The page last logged as late, so that the message appears once and not on every frame;
        /// -1 matches no page.
        /// </summary>
        int lastLatePage = -1;

        public void Clear()
        {
            main.Clear();
            sub.Clear();
            (state, lastLatePage) = (PageSwitchState.NONE, -1);
            timer.Restart();
        }

        /// <summary>
        /// Edges and speeds travel with their page, so a fade that is half done goes on from where
        /// it was.
        /// </summary>
        public void Swap() => (main, sub, state) = (sub, main, PageSwitchState.WITH_PREVIOUS);

        public void Update(ScoringPage mainPage, ScoringPage subPage, double time, int pageIndex, bool isSeeking)
        {
            var elapsed = (float)timer.GetElapsedTimeInSeconds();
            // Restarted even when the page is invalid, or that idle time would count as one huge
            // step later.
            timer.Restart();
            if (!mainPage.isValid)
                return;

            UpdateMain(mainPage, subPage, time, pageIndex, elapsed, isSeeking);
            UpdateSub(mainPage, subPage, time, pageIndex, elapsed);
        }

        /// <summary>Turns a share of the page area into a share of the area with its two margins.</summary>
        static float TranslateProgressWithMargin(float progress) =>
            (Page.AreaSize.X * progress + Page.AreaMarginWidth) / (Page.AreaSize.X + 2 * Page.AreaMarginWidth);

        void UpdateMain(ScoringPage mainPage, ScoringPage subPage, double time, int pageIndex, float elapsed, bool isSeeking)
        {
            var display = mainPage.displayTimeSec;
            var sung = time - display.start;
            // The larger share wins, so the shorter of the two spans decides. At 4 s into a page
            // with a display span of 10 s that finishes 8 s after its start, this is max(0.4, 0.5)
            // = 0.5.
            var progress = Math.Max(sung / display.span, sung / (mainPage.pageTimeSec.finish - display.start));
            if (progress > 0 && isSeeking)
                main.Show();

            // Uses the speed left by the last update. A fade that begins below sets its own first
            // step.
            var distance = main.speed * elapsed;
            if (main is { rightAppearing: > 0, rightAppeared: < 1 })
                GoOnFadingIn(distance, display.start + display.span * FadeInTargetCursorProgressAtFadeInEnd - time, pageIndex);
            else if (main.rightAppearing == 0 && mainPage.pageTimeSec.start - time < PAGE_FADE_OFFSET_TIME_SEC)
            {
                main.speed = (PageEnd + FadeOutAreaWidth) / FadeInDuration;
                main.rightAppearing = main.speed * elapsed;
            }

            if (main is { leftDisappearing: > 0, leftDisappeared: < 1 })
                main.AdvanceOut(distance);
            else if (progress >= FadeOutStartingProgress && main.leftDisappearing == 0)
                BeginFadingOut(mainPage, subPage, time, pageIndex, elapsed);
        }

        void UpdateSub(ScoringPage mainPage, ScoringPage subPage, double time, int pageIndex, float elapsed)
        {
            if (state == PageSwitchState.WITH_NEXT)
                FadeNextIn(subPage, time, elapsed);
            else if (state == PageSwitchState.WITH_PREVIOUS && FadePreviousOut(elapsed))
                LoadNext(mainPage, subPage, pageIndex);
        }

        void GoOnFadingIn(float distance, double secondsLeft, int pageIndex)
        {
            main.AdvanceIn(distance);
            var way = PageEnd - main.rightAppeared;
            if (way <= 0)
                return;
            // Speeds up gradually, to the mean of the present speed and the one needed. With 0.6
            // to go at 0.2 per second and 1 s left, 0.6 is needed and 0.4 is set. The lower limit
            // of 0.01 s keeps the quotient from exploding.
            if (secondsLeft >= 0.01 && way / main.speed > secondsLeft)
                main.speed = (main.speed + way / (float)secondsLeft) / 2;
            else if (secondsLeft <= 0 && lastLatePage != pageIndex)
            {
                lastLatePage = pageIndex;
                Log.Info($"[DEBUG] Fadein haven't finished before TargetCursorProgressAtFadeInEnd. Page index: {pageIndex}");
            }
        }

        void BeginFadingOut(ScoringPage mainPage, ScoringPage subPage, double time, int pageIndex, float elapsed)
        {
            if (state == PageSwitchState.WITH_PREVIOUS)
            {
                // So short a page that the one before is still there. It must not come back as the next.
                Log.Info("[Tournament] Not quite what was planned.");
                LoadNext(mainPage, subPage, pageIndex);
            }

            var next = subPage.displayTimeSec;
            var lead = subPage.isValid
                ? next.span * FadeOutTargetNextPageProgressAtFadeOutEnd + next.start - subPage.pageTimeSec.start
                : FadeOutMaximumDelayFromPageEnd;
            // The time left for the wipe, which may run past the page's end by the capped lead.
            // With a finish at 20 s, a lead of 1 s and a time of 18 s it is 3 s. Above the maximum
            // duration the wipe waits; at zero or below the page vanishes at once, which also
            // keeps the division below valid.
            var seconds = (float)(Math.Min(lead, FadeOutMaximumDelayFromPageEnd) + mainPage.pageTimeSec.finish - time);
            if (seconds > FadeOutMaximumDuration)
                return;

            sub.Clear();
            state = PageSwitchState.WITH_NEXT;
            if (seconds <= 0)
            {
                main.SetDisappeared();
                return;
            }

            main.speed = (PageEnd + FadeOutAreaWidth) / seconds;
            main.leftDisappeared = Math.Clamp(main.speed * elapsed - FadeOutAreaWidth, 0, 1);
            main.leftDisappearing = Math.Min(1, main.speed * elapsed);
            var secondsUntilRoom = (FadeInAreaWidth + DistanceBetweenFadeInAndOut) / main.speed;
            // If room for the next page opens only when that page is already due, it follows at
            // the same speed. Otherwise its speed stays 0 until FadeNextIn finds it due.
            if (time + secondsUntilRoom >= subPage.pageTimeSec.start - PAGE_FADE_OFFSET_TIME_SEC)
                sub.speed = main.speed;
        }

        void FadeNextIn(ScoringPage subPage, double time, float elapsed)
        {
            if (sub.speed == 0 && subPage.pageTimeSec.start <= time + PAGE_FADE_OFFSET_TIME_SEC)
                sub.speed = (PageEnd + FadeInAreaWidth) / FadeInDuration;

            // The next page may not pass this limit. With main gone up to 0.3 and a distance of
            // 0.1 it reaches 0.2 at most; a negative limit holds it at 0.
            var (distance, room) = (sub.speed * elapsed, main.leftDisappeared - DistanceBetweenFadeInAndOut);
            sub.rightAppearing = Math.Max(0, Math.Min(room, sub.rightAppearing + distance));
            sub.rightAppeared = Math.Max(0, Math.Min(sub.rightAppearing - FadeInAreaWidth, sub.rightAppeared + distance));
        }

        /// <summary>True once it has gone.</summary>
        bool FadePreviousOut(float elapsed)
        {
            if (sub.speed == 0)
                sub.speed = PageEnd / PAGE_FADE_DEFAULT_SPEED_TIME_SEC;
            sub.AdvanceOut(sub.speed * elapsed);
            sub.ApplyBoundsToPageSwitchProgress(main.rightAppearing + DistanceBetweenFadeInAndOut);
            // The exact comparison works because both calls above cap the edge with Math.Min(1,
            // ...).
            return sub.leftDisappeared == 1;
        }

        void LoadNext(ScoringPage mainPage, ScoringPage subPage, int pageIndex)
        {
            state = PageSwitchState.CURRENT_ONLY;
            sub.Clear();
            subPage.ClearNotes();
            // After the last page there is nothing to load. The page is marked invalid, and
            // BeginFadingOut then takes the maximum delay as its lead.
            if (!subPage.SetPageData(pageIndex + 1, mainPage.pageTimeSec))
                subPage.SetInvalidData();
        }
    }
}
