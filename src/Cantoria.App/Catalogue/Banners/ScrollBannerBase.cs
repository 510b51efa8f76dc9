namespace TolvSmph;

/// <summary>An endless row of banners that moves on by itself and can be dragged or tapped.</summary>
public abstract partial class ScrollBannerBase : TolvViewController
{
    public enum BannerState { Normal, Dragging, Snapping }

    const float snapDurationMs = 300;

    /// <summary>Makes a cell that is on an object of its own.</summary>
    internal Func<ScrollBannerCell> targetCell = null!;
    internal SceneObject track = null!;

    /// <summary>How far from an end a card begins to fade out as a whole; 0 lets the ends cut through the cards.</summary>
    internal float endFade;

    readonly List<ScrollBannerCell> bannerCells = [];
    float prevCenterIndexF, snapElapsedMs, snapStartCenterIndexF, snapDestCenterIndexF, displayTimeMs = 20000, idleTimeMs;

    /// <summary>Raised whenever the banners have been placed anew.</summary>
    public event Action? Moved;

    public List<ScrollBannerItem> BannerItems { get; private set; } = [];
    public BannerState currentState { get; private set; }

    /// <summary>The banner at the centre, with a fraction while the row is between two.</summary>
    public float currentCenterIndexF { get; private set; }

    public int displayCount => getDisplayCount();

    public void SetUpAll(List<ScrollBannerItem> items)
    {
        BannerItems = items;
        while (bannerCells.Count < displayCount + 1)
        {
            bannerCells.Add(targetCell());
            track.Add(bannerCells[^1].Owner);
        }
        RestAt(0);
    }

    public void ClearAll()
    {
        bannerCells.ForEach(cell => cell.UnsetAll());
        BannerItems.ForEach(item => item.ClearImages());
        BannerItems.Clear();
        RestAt(0);
    }

    public void UpdateCellImages() => bannerCells.ForEach(cell => cell.UpdateImage());

    public void SetDisplayTimeMs(float timeMs) => (displayTimeMs, idleTimeMs) = (timeMs, 0);

    public void SnapTo(float centerIndex) =>
        (snapStartCenterIndexF, snapDestCenterIndexF, snapElapsedMs, currentState) =
        (currentCenterIndexF, centerIndex, 0, BannerState.Snapping);

    /// <summary>How many banners show across the width.</summary>
    protected abstract int getDisplayCount();

    /// <summary>The look of a cell at a position from 0 to 1. The anchor is a share of the carousel's width.</summary>
    protected abstract (float ScaleRatio, float XAnchor, float Alpha) getAnimationInfo(float pos);

    protected abstract void itemClicked(int bannerItemIndex);

    protected override void OnCreate() => track.Resized += applyAllPositions;

    protected override void OnFrame()
    {
        if (BannerItems.Count == 0)
            return;
        var elapsedMs = FrameClock.DeltaTime * 1000;
        if (currentState == BannerState.Snapping)
            updateSnap(elapsedMs);
        else if (currentState == BannerState.Normal && (idleTimeMs += elapsedMs) > displayTimeMs)
            SnapTo(currentCenterIndexF + 1);
    }

    static float Wrapped(float value, float length) => (value % length + length) % length;

    void updateSnap(float elapsedMs)
    {
        var t = (snapElapsedMs += elapsedMs) / snapDurationMs;
        if (t > 1)
            RestAt(snapDestCenterIndexF);
        else
            CenterOn(float.Lerp(snapStartCenterIndexF, snapDestCenterIndexF, t * (2 - t)));
    }

    void RestAt(float centerIndex)
    {
        CenterOn(centerIndex);
        (prevCenterIndexF, currentState, idleTimeMs) = (currentCenterIndexF, BannerState.Normal, 0);
    }

    void CenterOn(float centerIndex)
    {
        currentCenterIndexF = Wrapped(centerIndex, Math.Max(1, BannerItems.Count));
        applyAllPositions();
    }

    void applyAllPositions()
    {
        if (BannerItems.Count == 0)
            return;
        var count = bannerCells.Count;
        foreach (var (index, cell) in bannerCells.Index())
        {
            var pos = Wrapped(0.5f + (index - currentCenterIndexF) / count, 1);
            setCellPosition(cell, pos);
            var item = Wrapped(MathF.Round(currentCenterIndexF + (pos - 0.5f) * count), BannerItems.Count);
            cell.SetBannerItem(BannerItems[(int)item]);
        }
        foreach (var (depth, cell) in bannerCells.OrderByDescending(cell => Math.Abs(0.5f - cell.InternalPosition)).Index())
            if (cell.Owner.SiblingIndex != depth)
                cell.Owner.SiblingIndex = depth;

        // Each card fades towards its neighbour on the side of the middle, when that one lies over it.
        var byPlace = bannerCells.OrderBy(cell => cell.InternalPosition).ToList();
        foreach (var (place, cell) in byPlace.Index())
        {
            var inward = byPlace.ElementAtOrDefault(cell.InternalPosition < 0.5f ? place + 1 : place - 1);
            cell.fade.cover = inward is not null && Away(inward) < Away(cell) ? inward.Owner : null;
        }

        static float Away(ScrollBannerCell cell) => Math.Abs(0.5f - cell.InternalPosition);
        Moved?.Invoke();
    }

    void setCellPosition(ScrollBannerCell cell, float pos)
    {
        var (scale, xAnchor, alpha) = getAnimationInfo(pos);
        (cell.InternalPosition, cell.Owner.Scale, cell.Owner.X) = (pos, new Vector2(scale), (xAnchor - 0.5f) * track.Width);
        cell.SetAlpha(alpha);
        cell.SetPresence(Presence(cell.Owner.Width, scale, Math.Abs(cell.Owner.X)));
    }

    // A card that nears an end fades as a whole and has gone by the time it touches it, so that no end ever cuts through
    // its words. The fade keeps clear of the front card's place, however narrow the row.
    float Presence(float width, float scale, float fromMiddle)
    {
        if (endFade <= 0)
            return 1;
        var fade = Math.Max(1, Math.Min(endFade, (track.Width - width * getAnimationInfo(0.5f).ScaleRatio) / 2));
        var share = Math.Clamp((track.Width / 2 - fromMiddle - width * scale / 2) / fade, 0, 1);
        return share * share * (3 - 2 * share);
    }
}
