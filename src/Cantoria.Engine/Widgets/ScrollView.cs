namespace Cantoria.Engine;

/// <summary>
/// A window on content that is longer than itself, moved by wheel, drag and inertia. The content hangs from the top
/// (or the left) and is as long as what it holds, unless it is given a length; its <c>Y</c> is the distance scrolled.
/// </summary>
public class ScrollView : Control
{
    const float UnitsPerNotch = 220, WheelEasing = 0.3f, SpeedKeptPerSecond = 0.05f, LeastSpeed = 20;

    float wheelLeft, draggedThisFrame, reportedOffset;
    bool isDragging;

    public ScrollView(SceneObject content, bool isHorizontal = false)
    {
        (Content, IsHorizontal, ClipsChildren) = (content, isHorizontal, true);
        Add(isHorizontal ? content.PinX(0) : content.PinY(1));
        Add(new Hooks { EveryFrame = Glide, WhenDisabled = StopMovement });
    }

    /// <summary>Raised on every move, whatever caused it.</summary>
    public event Action? Scrolled;

    public SceneObject Content { get; }

    public bool IsHorizontal { get; }

    /// <summary>Units per second, positive towards the content's end.</summary>
    public float Velocity { get; set; }

    public float ViewLength => IsHorizontal ? Width - Padding.Total.X : Height - Padding.Total.Y;

    public float ContentLength => IsHorizontal ? Content.Width : Content.Height;

    public float MaxOffset => Math.Max(0, ContentLength - ViewLength);

    /// <summary>The distance scrolled from the content's start.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.X : Content.Y;
        set
        {
            value = Math.Clamp(value, 0, MaxOffset);
            Content.Position = IsHorizontal ? Content.Position with { X = -value } : Content.Position with { Y = value };
            if (value == reportedOffset)
                return;
            reportedOffset = value;
            Scrolled?.Invoke();
        }
    }

    /// <summary>1 at the top and 0 at the bottom; across, 0 at the left and 1 at the right.</summary>
    public float NormalizedPosition
    {
        get => Mirrored(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            StopMovement();
            Offset = Mirrored(value) * MaxOffset;
        }
    }

    public void StopMovement() => Velocity = wheelLeft = 0;

    /// <summary>Scrolls just far enough to show something that lies in the content.</summary>
    public void Reveal(SceneObject target)
    {
        var box = Content.ToScreen.Invert().MapRect(target.ScreenBounds);
        var (start, end) = IsHorizontal ? (box.Left, box.Right) : (box.Top, box.Bottom);
        StopMovement();
        Offset = Math.Min(start, Math.Max(Offset, end - ViewLength));
    }

    protected override void OnPress(SKPoint point, int clickCount) => StopMovement();

    protected override bool TakesDrag(bool isHorizontal) => isHorizontal == IsHorizontal && MaxOffset > 0;

    protected override void OnDrag(SKPoint point, SKPoint move)
    {
        var distance = -(IsHorizontal ? move.X : move.Y);
        (isDragging, wheelLeft) = (true, 0);
        draggedThisFrame += distance;
        Offset += distance;
    }

    protected override void OnDragEnd() => isDragging = false;

    protected override bool OnWheel(Vector2 notches)
    {
        var along = IsHorizontal ? notches.X : notches.Y;
        if (along == 0 || MaxOffset <= 0)
            return false;
        Velocity = 0;
        wheelLeft += along * UnitsPerNotch;
        return true;
    }

    float Mirrored(float share) => IsHorizontal ? share : 1 - share;

    void Glide()
    {
        var seconds = FrameClock.DeltaTime;
        if (isDragging)
        {
            (Velocity, draggedThisFrame) = (float.Lerp(Velocity, draggedThisFrame / seconds, 0.35f), 0);
            return;
        }
        var wheelStep = Math.Abs(wheelLeft) < 2 ? wheelLeft : wheelLeft * WheelEasing;
        wheelLeft -= wheelStep;
        Velocity = Math.Abs(Velocity) < LeastSpeed ? 0 : Velocity * MathF.Pow(SpeedKeptPerSecond, seconds);

        // Also with no movement: the content may have shrunk or been moved by its owner.
        var wanted = Offset + wheelStep + Velocity * seconds;
        if (wanted < 0 || wanted > MaxOffset)
            StopMovement();
        Offset = wanted;
    }
}
