/*
 * Paints the field's single line with its selection, composition and caret, and converts between
 * char indexes and places. All of these share scroll, the distance the line is shifted left.
 * ShowCaret derives scroll from the caret, the line's width and the focus, so after a change to
 * any of them it has to run again for the view to follow. Blink then only switches the caret's
 * light and reports its place.
 */
namespace Cantoria.Engine;

public partial class TextField
{
    const float BlinkSeconds = 0.55f, CaretWidth = 3;

    TextLine? shaped;
    float scroll, sinceCaretMoved;
    bool isCaretLit;

    public TextStyle Style { get; }

    /// <summary>Shown, faintly, while the field is empty.</summary>
    public string Placeholder { get; set => Change(ref field, value); } = "";

    /// <summary>The colour of the caret, the selection and the border of a field that has the focus.</summary>
    public SKColor Highlight { get; set => Change(ref field, value); } = SKColors.White;

    /// <summary>The text as it stands in the field, with what the input method is still composing.</summary>
    public string ShownText => text.Insert(caret, composition);

    TextLine Line
    {
        get
        {
            // A missing line has a null Text, which differs even from an empty ShownText, so the
            // getter gives a line for an empty field too. Reshaping disposes the old line, so
            // don't hold on to one across an edit.
            if (shaped?.Text != ShownText)
            {
                shaped?.Dispose();
                shaped = new TextLine(ShownText, Style);
            }
            return shaped;
        }
    }

    protected override Vector2 MeasureContent(float width) => new(0, Style.LineHeight);

    protected override void Draw(Painter painter)
    {
        if (!IsInteractableInHierarchy)
            painter.Alpha *= 0.45f;
        base.Draw(painter);
        var (area, canvas) = (Padding.Shrink(Bounds), painter.Canvas);
        if (HasFocus)
        {
            var corner = Math.Min(Radius, Height / 2);
            canvas.DrawRoundRect(SKRect.Inflate(Bounds, -1.5f, -1.5f), corner, corner, painter.Stroke(Highlight, 3));
        }

        canvas.Save();
        // The caret is centred on its index, so at either end of the text half of it lies outside
        // the area; the wider clip keeps it whole.
        canvas.ClipRect(new SKRect(area.Left - CaretWidth, 0, area.Right + CaretWidth, Height));
        if (Line.Text.Length == 0)
            painter.DrawText(Placeholder, FaintStyle, new SKPoint(area.Left, area.MidY), Anchor.Left);
        // Drawn before the line, so that the letters lie on top of the selection.
        if (HasFocus)
            canvas.DrawRect(Between(Selection.Start.Value, Selection.End.Value), painter.Fill(Highlight.Faded(0.4f)));
        Line.Draw(painter, area.Left - scroll, area.MidY, Style);
        // Underlines what is being composed; with no composition both ends meet and the bar has no
        // width.
        var composed = Between(caret, caret + composition.Length);
        canvas.DrawRect(composed with { Top = composed.Bottom - CaretWidth }, painter.Fill(Highlight));
        if (HasFocus && isCaretLit)
            canvas.DrawRect(CaretBox, painter.Fill(Highlight));
        canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        shaped?.Dispose();
    }

    TextStyle FaintStyle => Style.In(Style.Color.From.Faded(0.42f));

    SKRect CaretBox => SKRect.Inflate(Between(CaretIndex, CaretIndex), CaretWidth / 2, 0);

    int CaretIndex => caret + Math.Min(compositionCaret, composition.Length);

    /// <summary>
    /// Both indexes count chars of ShownText, composition included, unlike IndexAt, which measures
    /// the text without it.
    /// </summary>
    SKRect Between(int from, int to)
    {
        var area = Padding.Shrink(Bounds);
        var (left, reach) = (area.Left - scroll, Style.Size * 0.65f);
        return new SKRect(left + Line.OffsetOf(from), area.MidY - reach, left + Line.OffsetOf(to), area.MidY + reach);
    }

    /// <summary>
    /// The added third of the size puts the caret behind a character once the pointer is about two
    /// thirds across it: for a glyph 30 wide at size 30, from about 20 on.
    /// </summary>
    int IndexAt(SKPoint point) => TextLine.CountFitting(text, Style, point.X - Padding.Left + scroll + Style.Size / 3);

    void ShowCaret()
    {
        (sinceCaretMoved, isCaretLit) = (0, true);
        var (x, room) = (Line.OffsetOf(CaretIndex), Math.Max(0, Width - Padding.Total.X));
        // With room for 200, a line of 500 and the caret at 350, a scroll of 0 becomes 150, which
        // puts the caret at the right edge. The Min pulls the line back when it has become
        // shorter, so no gap stays behind its end. Keeping room at 0 or more also keeps the lower
        // bound from passing x, where Clamp would throw.
        scroll = HasFocus ? Math.Clamp(Math.Min(scroll, Line.Width - room), Math.Max(0, x - room), x) : 0;
        Invalidate();
    }

    void Blink()
    {
        if (!HasFocus)
            return;
        sinceCaretMoved += FrameClock.DeltaTime;
        // Lit for the first 0.55 seconds after a move, dark for the next: at 0.6 the quotient is
        // 1, which is odd.
        Change(ref isCaretLit, (int)(sinceCaretMoved / BlinkSeconds) % 2 == 0);
        // Sent on every call with focus, lit or not, so the window's caret follows when the field
        // itself moves.
        Engine.Stage.Find<IWindow>()?.Caret = ToScreen.MapRect(CaretBox);
    }
}
