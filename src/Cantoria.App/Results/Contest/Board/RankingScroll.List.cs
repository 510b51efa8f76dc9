using static Vantle.Common;

namespace Vantle;

// The list's share of a move: it scrolls fast and then slowly, pushing the pinned rows out of the way until it is done.
public sealed partial class RankingScroll
{
    ListParameter listParameter;

    /// <summary>The scroll position: the larger, the further up the rows are.</summary>
    float ListY { get => otherListScrollObjectRect.Y; set => otherListScrollObjectRect.Y = value; }

    float topListScrollSpeed => -settings.topListMargin / ListConstants.TOP_LIST_SCROLL_TIME_SEC;

    /// <summary>The scroll position that shows a row, with up to three more below it.</summary>
    public Vector2 CalculateScrollObjectPosition(int index, int displayCells)
    {
        var below = Math.Min(allCellDataList.Count - 1 - index, ListConstants.DISPLAY_INDEX_OFFSET_FROM_UNDER);
        var hiddenRows = index < displayCells - 1 ? 0 : below + index - displayCells + 1;
        return new Vector2(0, settings.topListMargin + hiddenRows * CELL_HEIGHT);
    }

    /// <summary>Lets the rank-change animation out of its loop once the list has arrived.</summary>
    public void CheckScrollLoop()
    {
        if (listParameter.state == ListConstants.State.Waiting)
            rankChangePerformanceAnimator.SetBool(RankChange.Loop, false);
    }

    // The personal list's bottom slot is cut off, so its last row has to stand one higher.
    float ScrollPositionFor(int index) => CalculateScrollObjectPosition(
        index, settings.DisplayCells - (mode == Mode.Personal && index == allCellDataList.Count - 1
            && index >= settings.DisplayCells - 1 ? 1 : 0)).Y;

    /// <summary>Answers the scroll position at which the list will end.</summary>
    float StartList()
    {
        // At 0 the first rows of the other list lie behind the pinned ones: a row that goes there must be scrolled into view.
        var stays = isRankUp && ListY == 0 && cellParameter.dstIndex >= 2 * topListCapacity;
        var target = stays ? 0 : ScrollPositionFor(cellParameter.dstIndex);
        var volume = target - ListY;
        var lowSpeed = Math.Abs(volume) * ListConstants.LOW_SPEED_SCROLL_RATIO / ListConstants.LOW_SPEED_SCROLL_TIME_SEC;
        listParameter = new()
        {
            state = ListConstants.State.HighSpeedScrolling,
            scrollBeforePositionY = ListY,
            scrollVolume = volume,
            lowSpeedScrollSpeed = Math.Max(lowSpeed, ListConstants.LOW_SPEED_SCROLL_MIN_SPEED),
        };
        return target;
    }

    void StepList()
    {
        ref var list = ref listParameter;
        var time = list.processTimeSec += FrameClock.DeltaTime;
        var (distance, fast) = (Math.Abs(list.scrollVolume), Math.Abs(list.scrollVolume) * ListConstants.HIGH_SPEED_SCROLL_RATIO);
        switch (list.state)
        {
            case ListConstants.State.HighSpeedScrolling:
                Scroll(fast * Math.Min(time / ListConstants.HIGH_SPEED_SCROLL_TIME_SEC, 1));
                if (Outlasts(ref list.processTimeSec, ListConstants.HIGH_SPEED_SCROLL_TIME_SEC))
                    list.state = ListConstants.State.LowSpeedScrolling;
                break;
            case ListConstants.State.LowSpeedScrolling:
                if (Outlasts(ref list.processTimeSec, ListConstants.LOW_SPEED_SCROLL_TIME_SEC))
                    list.state = ListConstants.State.Waiting;
                Scroll(list.state == ListConstants.State.Waiting
                    ? distance : Math.Min(fast + list.lowSpeedScrollSpeed * time, distance));
                break;
            case ListConstants.State.Waiting when Outlasts(ref list.processTimeSec, ListConstants.WAIT_TIME_SEC):
                list.state = ListConstants.State.TopListDisplayScrolling;
                break;
            case ListConstants.State.TopListDisplayScrolling:
                topListScrollObjectRect.Y = Math.Max(topListScrollObjectRect.Y - FrameClock.DeltaTime * topListScrollSpeed, 0);
                break;
        }
    }

    void Scroll(float distance)
    {
        ListY = listParameter.scrollBeforePositionY + MathF.CopySign(distance, listParameter.scrollVolume);
        var highest = Math.Min(0, ListY) - settings.topListMargin;
        topListScrollObjectRect.Y = Math.Min(topListScrollObjectRect.Y + FrameClock.DeltaTime * topListScrollSpeed, highest);
    }

    static class ListConstants
    {
        public enum State { Idling, HighSpeedScrolling, LowSpeedScrolling, Waiting, TopListDisplayScrolling }

        public const float HIGH_SPEED_SCROLL_TIME_SEC = 1, HIGH_SPEED_SCROLL_RATIO = 0.8f;
        public const float LOW_SPEED_SCROLL_TIME_SEC = 2, LOW_SPEED_SCROLL_RATIO = 1 - HIGH_SPEED_SCROLL_RATIO;
        public const float LOW_SPEED_SCROLL_MIN_SPEED = 10, WAIT_TIME_SEC = 1.5f, TOP_LIST_SCROLL_TIME_SEC = 0.5f;
        public const int DISPLAY_INDEX_OFFSET_FROM_UNDER = 3;
    }

    struct ListParameter
    {
        public ListConstants.State state;
        public float processTimeSec, scrollBeforePositionY, scrollVolume, lowSpeedScrollSpeed;
    }
}
