namespace Cantoria.Engine;

// Layout is lazy: a change only marks the way to the root, and sizes are worked out when they are read or drawn.
public partial class SceneObject
{
    Vector2 size, contentSize;
    SKPoint anchorPoint;
    float measuredForWidth = float.NaN;
    bool isArranged, isResizeQueued;

    /// <summary>How many of the parent's units one of this object's units measures.</summary>
    private protected float UnitScale { get; set; } = 1;

    internal bool TakesRoom => IsActive && !IsFloating;

    /// <summary>The room this object asks for, given a slot of the stated width, which may be infinite.</summary>
    public Vector2 Measure(float slotWidth)
    {
        var (stretchesX, stretchesY) = (AnchorMax.X > AnchorMin.X, AnchorMax.Y > AnchorMin.Y);
        var (isFixedX, isFixedY) = (!stretchesX && !FitsWidth, !stretchesY && !FitsHeight);
        var margin = new Vector2(stretchesX ? -sizeDelta.X : 0, stretchesY ? -sizeDelta.Y : 0);
        var width = Math.Min(isFixedX ? sizeDelta.X : slotWidth - margin.X, MaxSize.X);
        var wanted = isFixedX && isFixedY ? sizeDelta : ContentSize(width);
        if (AspectRatio > 0)
            wanted = isFixedY ? new Vector2(sizeDelta.Y * AspectRatio, 0)
                : float.IsFinite(width) ? new(width, width / AspectRatio)
                : wanted;
        wanted = new Vector2(isFixedX ? sizeDelta.X : wanted.X, isFixedY ? sizeDelta.Y : wanted.Y);
        return Vector2.Clamp(wanted, MinSize, MaxSize) + margin;
    }

    /// <summary>The size of what the object holds, without padding, when that may be <paramref name="width"/> wide.</summary>
    protected virtual Vector2 MeasureContent(float width)
    {
        var largest = Vector2.Zero;
        foreach (var child in children)
            if (child.TakesRoom)
                largest = Vector2.Max(largest, child.Measure(width));
        return largest;
    }

    /// <summary>Gives each child its slot, out of the padded <paramref name="area"/>.</summary>
    protected virtual void ArrangeChildren(SKRect area)
    {
        foreach (var child in children)
            if (!child.IsFloating)
                child.Place(area);
    }

    /// <summary>The size that this object takes in a slot.</summary>
    private protected virtual Vector2 SizeIn(Vector2 slot)
    {
        var result = Vector2.Min(slot * (AnchorMax - AnchorMin) + sizeDelta, MaxSize);
        if (FitsWidth)
            result.X = Math.Min(ContentSize(Math.Min(slot.X, MaxSize.X)).X, Math.Min(slot.X, MaxSize.X));
        if (FitsHeight)
            result.Y = AspectRatio > 0 ? result.X / AspectRatio : ContentSize(Math.Max(result.X, MinSize.X)).Y;
        if (AspectRatio > 0)
            result = FitsWidth || result.X > result.Y * AspectRatio
                ? new(result.Y * AspectRatio, result.Y)
                : new(result.X, result.X / AspectRatio);
        return Vector2.Clamp(result, MinSize, MaxSize);
    }

    protected void InvalidateLayout()
    {
        for (var each = this; each is not null; each = each.Parent)
            (each.isArranged, each.measuredForWidth) = (false, float.NaN);
        Stage?.NeedsLayout = true;
        Invalidate();
    }

    /// <summary>Stores a value on which the size or place of something depends.</summary>
    protected bool ChangeLayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        InvalidateLayout();
        return true;
    }

    internal void Place(SKRect slot)
    {
        var share = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
        anchorPoint = new SKPoint(slot.Left + slot.Width * share.X, slot.Bottom - slot.Height * share.Y);
        var placed = SizeIn(new Vector2(slot.Width, slot.Height));
        if (placed == size)
            return;
        (size, isArranged) = (placed, false);
        kept?.IsStale = true;
        if (Resized is not null && !isResizeQueued && Stage is not null)
        {
            isResizeQueued = true;
            Stage.ResizedObjects.Enqueue(this);
        }
    }

    internal void ArrangeTree()
    {
        Arrange();
        foreach (var child in children)
            if (child.IsActive)
                child.ArrangeTree();
    }

    internal void RaiseResized()
    {
        isResizeQueued = false;
        if (!IsDestroyed)
            Resized?.Invoke();
    }

    Vector2 ContentSize(float width)
    {
        if (width != measuredForWidth)
            (contentSize, measuredForWidth) = (MeasureContent(Math.Max(0, width - Padding.Total.X)) + Padding.Total, width);
        return contentSize;
    }

    void EnsureArranged()
    {
        Parent?.EnsureArranged();
        Arrange();
    }

    void Arrange()
    {
        if (isArranged)
            return;
        isArranged = true;
        var whole = new SKRect(0, 0, size.X, size.Y);
        ArrangeChildren(Padding.Shrink(whole));
        foreach (var child in children)
            if (child.IsFloating)
                child.Place(whole);
    }
}
