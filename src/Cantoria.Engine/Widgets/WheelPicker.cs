/*
 * Keeps the chosen row and the drum's position apart: SelectedIndex is the target, turn the
 * fractional row drawn in the middle. Wheel, keys and clicks only set the target, and Settle
 * brings turn closer every frame. A drag moves turn itself and the target follows, until letting
 * go throws the target onward.
 */
namespace Cantoria.Engine;

/// <summary>A drum of texts, turned by wheel, drag, click or the arrow keys; the one in the middle is selected.</summary>
public sealed class WheelPicker : Control
{
    readonly TextStyle style;
    readonly Brush band;
    float turn, speed, wheelLeft;
    bool isDragging;
    SKPoint pressedAt;

    public WheelPicker(TextStyle style, Brush band)
    {
        (this.style, this.band, Cursor) = (style, band, CursorShape.Hand);
        Add(new Hooks { EveryFrame = Settle });
    }

    public IReadOnlyList<string> Items { get; private set; } = [];

    /// <summary>-1 while there are no items.</summary>
    public int SelectedIndex { get; set => field = Math.Min(Math.Max(value, 0), Items.Count - 1); } = -1;

    float RowHeight => style.Size * 2.1f;

    public void Show(IReadOnlyList<string> items, int selectedIndex)
    {
        // Items must be set first, as SelectedIndex is clamped to their count; turn jumps along,
        // so a new list does not spin into place.
        Items = items;
        SelectedIndex = selectedIndex;
        turn = SelectedIndex;
        Invalidate();
    }

    public override void Click() => SelectedIndex = (int)MathF.Round(turn + (pressedAt.Y - Height / 2) / RowHeight);

    protected override Vector2 MeasureContent(float width) => new(0, RowHeight * 7);

    protected override void OnPress(SKPoint point, int clickCount) => pressedAt = point;

    /// <summary>
    /// An empty list must refuse drags: the limits in OnDrag would cross, at -0.4 and -0.6, and
    /// Math.Clamp would throw.
    /// </summary>
    protected override bool TakesDrag(bool isHorizontal) => Items.Count > 0;

    protected override void OnDrag(SKPoint point, SKPoint move)
    {
        isDragging = true;
        speed = float.Lerp(speed, -move.Y / RowHeight, 0.5f);
        // The ends give by 0.4 of a row, less than half, so rounding still finds an existing item.
        Change(ref turn, Math.Clamp(turn - move.Y / RowHeight, -0.4f, Items.Count - 0.6f));
        SelectedIndex = (int)MathF.Round(turn);
    }

    protected override void OnDragEnd()
    {
        // A speed of 0.5 rows throws it 4 rows on; Settle fades the speed every frame, so a pause
        // before letting go weakens the throw.
        SelectedIndex = (int)MathF.Round(turn + speed * 8);
        isDragging = false;
    }

    protected override bool OnWheel(Vector2 notches)
    {
        // Fractions of a notch add up: three of 0.4 make one step and leave 0.2.
        wheelLeft += notches.Y;
        SelectedIndex += (int)wheelLeft;
        wheelLeft -= (int)wheelLeft;
        return true;
    }

    protected override bool OnKey(Key key, bool withShift)
    {
        SelectedIndex = key switch
        {
            Key.Up => SelectedIndex - 1,
            Key.Down => SelectedIndex + 1,
            Key.Home => 0,
            Key.End => Items.Count - 1,
            _ => SelectedIndex,
        };
        return key is Key.Up or Key.Down or Key.Home or Key.End;
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawRoundRect(SKRect.Create(0, (Height - RowHeight) / 2, Width, RowHeight), Radius, band);
        var (reach, outerAlpha) = (Height / RowHeight / 2, painter.Alpha);
        for (var i = Math.Max(0, (int)(turn - reach)); i < Math.Min(Items.Count, turn + reach); i++)
        {
            var distance = Math.Abs(i - turn);
            painter.Alpha = outerAlpha * Math.Clamp(1 - distance / reach, 0, 1) * (distance < 0.5f ? 1 : 0.75f);
            var middle = new SKPoint(Width / 2, Height / 2 + (i - turn) * RowHeight);
            painter.DrawText(Items[i], distance < 0.5f ? style.Bold : style, middle, Anchor.Center);
        }
        painter.Alpha = outerAlpha;
    }

    void Settle()
    {
        speed *= 0.8f;
        // Goes a quarter of the way each frame, from 0 to 4 by 1 and 1.75; the last 0.005 is
        // jumped, so that turn comes to rest exactly.
        if (!isDragging)
            Change(ref turn, Math.Abs(SelectedIndex - turn) < 0.005f ? SelectedIndex : float.Lerp(turn, SelectedIndex, 0.25f));
    }
}
