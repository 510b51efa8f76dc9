namespace TolvSmph;

/// <summary>A score whose whole points are larger than its thousandths.</summary>
public sealed class PointsLabel : Row
{
    const float DecimalScale = 0.68f, BaselineShift = 0.38f;

    readonly Label unitText, deciText;

    public PointsLabel(TextStyle style)
    {
        Add(unitText = new Label(style));
        Add(deciText = new Label(style with { Size = style.Size * DecimalScale }));
        deciText.Y = -style.Size * (1 - DecimalScale) * BaselineShift;
    }

    public string Text => unitText.Text + deciText.Text;

    /// <summary>A negative score stands for none.</summary>
    public void Show(float points)
    {
        var text = ResultText.Points(points);
        (unitText.Text, deciText.Text) = (text[..^4], text[^4..]);
    }
}
