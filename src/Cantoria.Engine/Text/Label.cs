namespace Cantoria.Engine;

/// <summary>Text in one style, left-aligned and vertically centred unless told otherwise.</summary>
public class Label(TextStyle style, string text = "") : SceneObject
{
    readonly List<TextLine> lines = [];
    float shapedForWidth = float.NaN;

    public string Text { get; set => ChangeShape(ref field, value ?? ""); } = text;

    public TextStyle Style
    {
        get;
        set
        {
            if (value with { Color = field.Color, OutlineColor = field.OutlineColor } == field)
                Change(ref field, value);
            else
                ChangeShape(ref field, value);
        }
    } = style;

    public Brush Color { get => Style.Color; set => Style = Style.In(value); }

    public float FontSize { get => Style.Size; set => Style = Style with { Size = value }; }

    /// <summary>Where the text lies in the label: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Left;

    /// <summary>Breaks lines at the label's width, besides at line feeds.</summary>
    public bool Wraps { get; set => ChangeShape(ref field, value); }

    /// <summary>The last line that is shown ends in an ellipsis if there are more.</summary>
    public int MaxLines { get; set => ChangeShape(ref field, value); } = int.MaxValue;

    public TextOverflow Overflow { get; set => ChangeShape(ref field, value); }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth => MeasureContent(float.PositiveInfinity).X;

    /// <summary>The height that the text needs at the label's present width.</summary>
    public float PreferredHeight => MeasureContent(Padding.Shrink(Bounds).Width).Y;

    /// <summary>The scale, in pixels to a unit, that it was last drawn at; 0 before it is first drawn.</summary>
    public float DrawnPixelsPerUnit { get; private set; }

    /// <summary>
    /// Has the glyphs of a text that this label is soon to show in its style rasterised ahead, off this thread, for a
    /// scale in pixels to a unit.
    /// </summary>
    public void Foresee(string text, float pixelsPerUnit) => GlyphWarmer.Warm(text, Style, pixelsPerUnit);

    protected override Vector2 MeasureContent(float width)
    {
        if (!Wraps && !Text.Contains('\n'))
            return new Vector2(Math.Min(TextLine.Measure(Text, Style), width), Style.LineHeight);
        var (widest, count) = (0f, 0);
        foreach (var line in Break(width).Take(MaxLines))
            (widest, count) = (Math.Max(widest, TextLine.Measure(Text.AsSpan(line), Style)), count + 1);
        return new Vector2(Math.Min(widest, width), count * Style.LineHeight);
    }

    protected override void Draw(Painter painter)
    {
        var area = Padding.Shrink(Bounds);
        DrawnPixelsPerUnit = painter.PixelsPerUnit;
        if (area.Width != shapedForWidth)
            Shape(area.Width);
        var middle = area.Top + (area.Height - lines.Count * Style.LineHeight) * (1 - Alignment.Y) + Style.LineHeight / 2;
        foreach (var line in lines)
        {
            if (Overflow == TextOverflow.Shrink && line.Width > area.Width)
            {
                painter.Canvas.Save();
                painter.Canvas.Scale(area.Width / line.Width, area.Width / line.Width, area.Left, middle);
                line.Draw(painter, area.Left, middle, Style);
                painter.Canvas.Restore();
            }
            else
                line.Draw(painter, area.Left + (area.Width - line.Width) * Alignment.X, middle, Style);
            middle += Style.LineHeight;
        }
    }

    protected override void OnDestroyed() => ForgetShape();

    IEnumerable<Range> Break(float width) => LineBreaker.Break(Text, Style, Wraps ? width : float.PositiveInfinity);

    void Shape(float width)
    {
        ForgetShape();
        shapedForWidth = width;
        foreach (var range in Break(width).Take(MaxLines))
        {
            var line = Text[range];
            if (lines.Count == MaxLines - 1 && range.End.Value < Text.Length)
                line = LineBreaker.Shorten(line + "…", Style, width);
            else if (Overflow == TextOverflow.Ellipsis)
                line = LineBreaker.Shorten(line, Style, width);
            lines.Add(new TextLine(line, Style));
        }
    }

    void ChangeShape<T>(ref T stored, T value)
    {
        if (ChangeLayout(ref stored, value))
            shapedForWidth = float.NaN;
    }

    void ForgetShape()
    {
        lines.ForEach(static line => line.Dispose());
        lines.Clear();
    }
}
