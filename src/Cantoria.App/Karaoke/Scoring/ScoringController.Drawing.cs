/*
 * Draws the staff for each movie frame and keeps it in step with the song. UpdateDrawing shifts
 * the movie time by the cursor's lead, then UpdateDrawingInternal fetches the engine's data, turns
 * the page if its time is over, and moves fades, notes and cursor. Two page objects trade the
 * roles of current and neighbour, and numCurrentPage and pageSwitching must change along with
 * them. That is why a normal advance goes through TurnPage, while a jump goes through Seek, which
 * rebuilds everything from page 0.
 */
using static Grisk.Skorva.SkorvaConstant;
using Skorva = Grisk.Skorva.Plugin;

namespace TolvSmph;

public sealed partial class ScoringController
{
    const double CURSOR_OFFSET_MSEC = Grisk.PlaybackOffsets.StaffLeadMs;
    const double UNACCEPTABLE_GAP_TIME_SEC_BETWEEN_MOVIE_AND_ACCURATE = 1;

    /// <summary>A longer step of a listener's time is a jump.</summary>
    const double allowanceGapTimeSec = 1.0 / 15;

    /// <summary>
    /// The time of the last frame drawn, cursor lead included, against which a listener's jump is
    /// measured.
    /// </summary>
    double preDrawTimeSec;

    /// <summary>The page of the line that is being sung.</summary>
    public ScoringPage displayPage { get; private set; }

    /// <summary>The page before, fading out, or the next, fading in.</summary>
    public ScoringPage subPage { get; private set; }

    public int numCurrentPage { get; private set; }

    /// <summary>The staff is hidden until the song's title has gone.</summary>
    public bool IsVisible { get => canvasGroup.Alpha > 0; private set => canvasGroup.Alpha = value ? 1 : 0; }

    /// <summary>Draws the frame of a movie time. False when the scoring has lost touch with the movie.</summary>
    public bool UpdateDrawing(double timeSec)
    {
        if (!isScoring || !Skorva.isInitialized || !Skorva.IsScoring() || IsPausing)
            return true;

        var time = timeSec + CURSOR_OFFSET_MSEC / 1000;
        if (!IsVisible)
        {
            if ((int)(time * 1000) < reference.Data.header.titleEndTime)
                return true;
            if (!isVantleMode)
                keyRange.Display(useFading: false);
        }
        // The limit is about 67 ms: a step of 33 ms is drawn as usual, one of 100 ms seeks first.
        // Seek hides the staff, and the next line shows it again.
        if (IsListener && time - preDrawTimeSec > allowanceGapTimeSec)
            Seek(time);
        (preDrawTimeSec, IsVisible) = (time, true);
        return UpdateDrawingInternal(time, isSeeking: false);
    }

    public void Seek(double timeSec)
    {
        Skorva.SeekScoring(timeSec);
        if (IsListener)
            scoringData.Clear(timeSec);
        else
        {
            scoringData.Crowl(onlineKaraokeMode, timeSec);
            scoringData.Reset();
        }

        Clear();
        IsVisible = false;
        if (TurnToPageAt(timeSec))
        {
            var hasNext = subPage.SetPageData(numCurrentPage + 1, displayPage.pageTimeSec);
            pageSwitching.state = hasNext ? PageSwitchState.CURRENT_ONLY : PageSwitchState.WITH_NEXT;
            UpdateDrawingInternal(timeSec, isSeeking: true);
        }
        else
            displayPage.Clear();

        // The counters are set anew from the engine, as the counts shown before the jump no longer
        // fit the new position.
        for (SingingTechniqueType type = 0; !IsListener && type < SingingTechniqueType.NUM_MAX_TYPE; type++)
            singingTechniqueCounter.SetCount(type, (uint)Skorva.GetIntermediateTechniqueCount(type));
    }

    bool UpdateDrawingInternal(double time, bool isSeeking)
    {
        scoringData.Crowl(onlineKaraokeMode, time);
        // Takes the cursor's lead out again, so that the movie time plus display latency is
        // compared with the engine's time. With a latency of 50 ms, a movie at 10 s and an engine
        // at 9 s are 1.05 s apart, which returns false.
        var gap = Math.Abs(time + (dispLatencyMs - CURSOR_OFFSET_MSEC) / 1000 - scoringData.accurateTimeSec);
        if (!isReplaying && !IsListener && gap >= UNACCEPTABLE_GAP_TIME_SEC_BETWEEN_MOVIE_AND_ACCURATE)
            return false;

        pageJudge.Draw(scoringData.pageJudgeDataList, displayPage, numCurrentPage);
        if (time > displayPage.pageTimeSec.finish)
        {
            // The last page has no successor and stays current after its end.
            if (numCurrentPage + 1 < reference.NumPages)
                TurnPage();
            if (isVantleMode)
                starCounter.UpdateCountOnUpdatePage();
        }

        pageSwitching.Update(displayPage, subPage, time, numCurrentPage, isSeeking);
        DrawPage(displayPage, pageSwitching.main);
        DrawPage(subPage, pageSwitching.sub);
        // Cleared only now, because both pages draw from the same data.
        scoringData.Clear();

        cursor.SetPosition(time, displayPage.displayTimeSec.start, displayPage.displayTimeSec.span);
        if (!isVantleMode)
            chapter.UpdateSection(time);
        return true;
    }

    void DrawPage(ScoringPage page, PageFade fade)
    {
        page.DrawResult(scoringData, micLatencyMs);
        fade.DrawPage(page.Material);
        if (fade.IsFading)
            page.Owner.Invalidate();
    }

    void TurnPage()
    {
        (displayPage, subPage) = (subPage, displayPage);
        // The swap comes first, so subPage is now the page just sung: its drawn notes are carried
        // over, and its times are what SetPageData needs for the page after it.
        displayPage.ClearNotes();
        displayPage.CopyDrewNotesInfo(subPage);
        displayPage.SetPageData(++numCurrentPage, subPage.pageTimeSec);
        pageSwitching.Swap();
    }

    // Where a page begins depends on the one before, so they are all gone through.
    bool TurnToPageAt(double time)
    {
        for (; numCurrentPage < reference.NumPages; numCurrentPage++)
        {
            displayPage.ClearNotes();
            displayPage.SetPageData(numCurrentPage, numCurrentPage == 0 ? null : displayPage.pageTimeSec);
            if (displayPage.pageTimeSec.finish > time)
                return true;
        }
        // The time lies beyond the last page. numCurrentPage then equals NumPages, and Seek clears
        // the display instead of drawing.
        return false;
    }

    void Clear()
    {
        (displayPage, subPage, numCurrentPage) = (scoringPages[0], scoringPages[1], 0);
        displayPage.Clear();
        subPage.Clear();
        pageSwitching.Clear();
    }
}
