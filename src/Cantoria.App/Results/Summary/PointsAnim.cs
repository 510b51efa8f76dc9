/*
 * Shows the total as two large digits, a dot and three small ones, or as a single picture of 100.
 * OnProgress scales both the number and the opacity by animScale, and UpdatePoints picks a
 * ready-made sprite for each cell, so counting up builds no new text pictures.
 */
namespace TolvSmph;

/// <summary>The total in large digits, which count up as they fade in.</summary>
public sealed class PointsAnim : ResultWidget
{
    /// <summary>
    /// Widths and shift are shares of a text size. A small cell is lowered by (150 - 96) * 0.38,
    /// about 20.5, to stand on the line of the large ones.
    /// </summary>
    const float LargeSize = 150, SmallSize = 96, DigitWidth = 0.7f, DotWidth = 0.36f, BaselineShift = 0.38f;

    static readonly Brush Ink = Brush.Vertical(Palette.Text, Palette.Gold);

    public float points;

    readonly Sprite[] largeNumbers = Pictures.Digits(Style(LargeSize)), smallNumbers = Pictures.Digits(Style(SmallSize));
    readonly HeldDigit[] digitImages = [Cell(LargeSize), Cell(LargeSize), Cell(SmallSize), Cell(SmallSize), Cell(SmallSize)];
    readonly SceneObject digits, hundredImage;

    public PointsAnim()
    {
        foreach (var (i, cell) in digitImages.Index())
            cell.Digits = i < 2 ? largeNumbers : smallNumbers;
        var dot = Cell(SmallSize).Wide(SmallSize * DotWidth).Setup(it => it.Sprite = new TextSprite(".", Style(SmallSize)));
        Add(new Row
        {
            (digits = new Row().Holding([.. digitImages[..2], dot, .. digitImages[2..]])),
            (hundredImage = new Image(new TextSprite("100", Style(LargeSize).In(Palette.Contest))).Inactive()),
            new Label(TextStyle.Heading.In(Palette.Muted), "点") { Y = -(LargeSize - TextStyle.Heading.Size) * BaselineShift },
        }.At(Anchor.Center));
    }

    /// <summary>The number that the digits spell.</summary>
    public string Text { get; private set; } = "";

    public void SetFade(float alpha) => Alpha = alpha;

    public void UpdatePoints(float shown)
    {
        Text = ResultText.Points(Math.Max(0, shown));
        hundredImage.SetActive(shown >= 100);
        digits.SetActive(shown < 100);
        // Text must have two digits before the dot, so "87.654" fills the cells with 8, 7, 6, 5
        // and 4, and i + 1 steps over the dot. From 100 on the digits are inactive and the loop
        // does not run, as three leading digits would not fit these positions.
        for (var i = 0; i < digitImages.Length && digits.IsActive; i++)
            digitImages[i].Sprite = i < 2 ? largeNumbers[Text[i] - '0'] : smallNumbers[Text[i + 1] - '0'];
    }

    protected override void OnProgress()
    {
        UpdatePoints(points * animScale);
        SetFade(animScale);
    }

    static TextStyle Style(float size) => new(size, Ink, IsBold: true);

    // Cells of one width keep the number still while it counts.
    static HeldDigit Cell(float size) =>
        new HeldDigit().Sized(size * DigitWidth, size * 1.2f).PinY(0.5f, -(LargeSize - size) * BaselineShift);
}
