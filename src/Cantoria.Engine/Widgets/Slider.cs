namespace Cantoria.Engine;

/// <summary>A number between two others, set by pressing or dragging along a horizontal track.</summary>
public class Slider : Control
{
    float current;
    bool isHolding;

    public Slider(float min = 0, float max = 1)
    {
        (Min, Max, current) = (min, max, min);
        Cursor = CursorShape.Hand;
    }

    /// <summary>Raised by the pointer and by setting <see cref="Value"/>.</summary>
    public event Action<float>? ValueChanged;

    public float Min { get; set => Change(ref field, value); }

    public float Max { get; set => Change(ref field, value); }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set
        {
            if (SetWithoutNotice(value))
                ValueChanged?.Invoke(current);
        }
    }

    /// <summary>How far along the track the value lies, from 0 to 1.</summary>
    public float Share => Max > Min ? Math.Clamp((current - Min) / (Max - Min), 0, 1) : 0;

    public Brush TrackColor { get; set => Change(ref field, value); } = SKColors.Gray;

    public Brush FilledColor { get; set => Change(ref field, value); } = SKColors.White;

    public float TrackHeight { get; set => Change(ref field, value); } = 12;

    /// <summary>With 0 it is a plain progress bar.</summary>
    public float KnobRadius { get; set => Change(ref field, value); } = 22;

    /// <summary>
    /// With a value, only a press this near the knob takes hold of it, so that a press elsewhere on the track moves
    /// nothing. Without, a press anywhere moves the knob there.
    /// </summary>
    public float? GrabMargin { get; set; }

    public bool SetWithoutNotice(float value) =>
        Change(ref current, Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max)));

    protected override Vector2 MeasureContent(float width) => new(0, Math.Max(TrackHeight, KnobRadius * 3));

    protected override void OnPress(SKPoint point, int clickCount)
    {
        isHolding = GrabMargin is not { } margin || IsNearKnob(point, margin);
        if (GrabMargin is null)
            MoveTo(point);
    }

    protected override bool TakesDrag(bool isHorizontal) => true;

    protected override void OnDrag(SKPoint point, SKPoint move)
    {
        if (isHolding)
            MoveTo(point);
    }

    protected override void OnDragEnd() => isHolding = false;

    protected override void Draw(Painter painter)
    {
        if (!IsInteractableInHierarchy && KnobRadius > 0)
            painter.Alpha *= 0.45f;
        var track = Track;
        var filled = track with { Right = track.Left + track.Width * Share };
        painter.DrawRoundRect(track, TrackHeight, TrackColor);
        painter.Canvas.DrawRoundRect(filled, TrackHeight / 2, TrackHeight / 2, painter.Fill(FilledColor, track));
        painter.Canvas.DrawCircle(filled.Right, track.MidY, KnobRadius * (IsHovered ? 1.15f : 1), painter.Fill(SKColors.White));
    }

    SKRect Track => SKRect.Create(KnobRadius, (Height - TrackHeight) / 2, Width - KnobRadius * 2, TrackHeight);

    bool IsNearKnob(SKPoint point, float margin)
    {
        var knob = new SKPoint(Track.Left + Track.Width * Share, Track.MidY);
        var reach = KnobRadius + margin;
        return Math.Abs(point.X - knob.X) <= reach && Math.Abs(point.Y - knob.Y) <= reach;
    }

    void MoveTo(SKPoint point) => Value = float.Lerp(Min, Max, (point.X - KnobRadius) / Math.Max(1, Width - KnobRadius * 2));
}
