/*
 * Turns presses and drags into moves of the row. Surface passes the pointer on: Press starts a
 * drag from rest, movePosition shifts the row, and Release settles it on a banner through
 * snapStart. A tap is a drag that hardly moved, so onCellClick must come after Release has brought
 * the row to rest.
 */
namespace TolvSmph;

// Every x is a share of the carousel's width.
public abstract partial class ScrollBannerBase
{
    /// <summary>
    /// The first two are distances in banners, the last a share of the width.
    /// </summary>
    const float snapEpsilon = 0.2f, noAnimEpsilon = 0.06f, clickEpsilon = 0.03f;

    bool regardDragAsClick = true, isDraggedForward;
    float prevTouchX;

    void Press(float x)
    {
        // A press while the row is snapping starts no drag and cannot become a click.
        regardDragAsClick = currentState == BannerState.Normal && BannerItems.Count > 0;
        if (regardDragAsClick)
            (prevTouchX, currentState) = (x, BannerState.Dragging);
    }

    void movePosition(float x)
    {
        if (currentState != BannerState.Dragging)
            return;
        // Once the pointer has strayed too far, coming back does not make it a click again.
        regardDragAsClick &= Math.Abs(prevTouchX - x) <= clickEpsilon;
        isDraggedForward = x <= prevTouchX;
        // Counts from where the row last rested: with five banners across, a drag of 0.1 to the
        // left moves it on by half a banner.
        CenterOn(prevCenterIndexF - (x - prevTouchX) * displayCount);
    }

    void Release()
    {
        if (currentState == BannerState.Dragging)
            snapStart(isDraggedForward);
    }

    void snapStart(bool toForward)
    {
        // From 2.15 the row returns to 2 whichever way it was dragged; from 2.3 it goes to 3 if
        // dragged forward, else to 2.
        var nearest = MathF.Truncate(currentCenterIndexF + 0.5f);
        var distance = Math.Abs(nearest - currentCenterIndexF);
        if (distance < noAnimEpsilon)
            RestAt(nearest);
        else
            SnapTo(distance < snapEpsilon ? nearest : MathF.Truncate(currentCenterIndexF) + (toForward ? 1 : 0));
    }

    void onCellClick()
    {
        if (regardDragAsClick && currentState == BannerState.Normal)
            itemClicked((int)currentCenterIndexF);
    }

    /// <summary>Hands the pointer to a carousel, but leaves drags up and down to the page.</summary>
    internal sealed class Surface : Control
    {
        readonly ScrollBannerBase carousel;

        public Surface(ScrollBannerBase carousel)
        {
            (this.carousel, Cursor) = (carousel, CursorShape.Hand);
            Released += carousel.Release;
            Clicked += carousel.onCellClick;
        }

        protected override void OnPress(SKPoint point, int clickCount) => carousel.Press(point.X / Width);

        protected override bool TakesDrag(bool isHorizontal) => isHorizontal;

        protected override void OnDrag(SKPoint point, SKPoint move) => carousel.movePosition(point.X / Width);

        protected override void OnDragEnd()
        {
            // Release comes first, as a click counts only in the Normal state.
            carousel.Release();
            carousel.onCellClick();
        }
    }
}
