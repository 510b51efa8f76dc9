using static TolvSmph.MusicStaffConstants;
using static TolvSmph.MusicStaffConstants.PageSwitch;

namespace TolvSmph;

public sealed partial class ScoringController
{
    /// <summary>The two soft edges that wipe a page in and out from left to right, in shares of its width.</summary>
    public sealed class PageFade
    {
        const float BeyondPage = 960;

        public float leftDisappeared, leftDisappearing, rightAppeared, rightAppearing;

        /// <summary>Page widths per second.</summary>
        public float speed;

        public bool IsFadingIn => rightAppeared < rightAppearing;
        public bool IsFadingOut => leftDisappeared < leftDisappearing;
        public bool IsFading => IsFadingIn || IsFadingOut;
        public bool IsAppeared => Edges is (0, 0, 1, 1);
        public bool IsDisappeared => Edges is (0, 0, 0, 0) or (1, 1, 1, 1);

        (float, float, float, float) Edges
        {
            get => (leftDisappeared, leftDisappearing, rightAppeared, rightAppearing);
            set => (leftDisappeared, leftDisappearing, rightAppeared, rightAppearing) = value;
        }

        public void Show() => Edges = (0, 0, 1, 1);

        public void Clear() => (Edges, speed) = ((0, 0, 0, 0), 0);

        public void SetDisappeared() => (Edges, speed) = ((1, 1, 1, 1), 0);

        public void AdvanceIn(float distance) =>
            IncreasePageSwitchProgress(ref rightAppeared, ref rightAppearing, distance, FadeInAreaWidth);

        public void AdvanceOut(float distance) =>
            IncreasePageSwitchProgress(ref leftDisappeared, ref leftDisappearing, distance, FadeOutAreaWidth);

        /// <summary>Pushes the edge that wipes out, so that nothing is left of the page before <paramref name="min"/>.</summary>
        public void ApplyBoundsToPageSwitchProgress(float min)
        {
            leftDisappeared = Math.Min(1, Math.Max(leftDisappeared, min));
            leftDisappearing = Math.Min(1, Math.Max(leftDisappearing, leftDisappeared + FadeOutAreaWidth));
        }

        public void DrawPage(StaffMaterial material)
        {
            var width = Page.AreaSize.X;
            if (IsFadingIn)
            {
                var edge = rightAppearing < 1 ? rightAppearing : rightAppeared + FadeInAreaWidth;
                material.SetEdge(isFadingIn: true, width * (edge - 0.5f), width * FadeInAreaWidth);
            }
            else if (IsFadingOut)
                material.SetEdge(isFadingIn: false, width * (leftDisappeared - 0.5f), width * FadeOutAreaWidth);
            else if (IsDisappeared || IsAppeared)
                material.SetEdge(isFadingIn: true, IsAppeared ? BeyondPage : -BeyondPage, 0);
        }

        // The front of an edge leads, and its back follows at the edge's width until it too has reached the end.
        static void IncreasePageSwitchProgress(ref float left, ref float right, float distance, float gap)
        {
            right = Math.Min(1, right + distance);
            left = right < 1 ? Math.Max(0, right - gap) : Math.Min(1, left + distance);
        }
    }
}
