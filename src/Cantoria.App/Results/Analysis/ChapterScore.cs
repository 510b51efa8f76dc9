/*
 * Draws the score rules for the chapter graph, and shows or hides the graph together with its
 * average. Set average before StartAnim or Show, because Reveal copies the number into the label
 * only at that moment. The label is not added here: ScoreAnalysisLayout hands it to the card
 * around this widget.
 */
namespace TolvSmph;

/// <summary>How well the pitch was held along the song: the graph on its scale, and the average.</summary>
public sealed class ChapterScore : SceneObject
{
    static readonly (int Score, string Caption)[] Rules = [(0, "0"), (60, "60"), (100, "100")];

    public readonly ChapterScoreGraph graph = new();
    public readonly Label averageText = new(TextStyle.Heading.In(Palette.Cyan)) { Alignment = Anchor.Right };
    public int average;

    public ChapterScore() => this.Padded(64, 14, 0, 10).Add(graph);

    public bool IsAnimFinished() => graph.IsAnimFinished();

    public void Prepare() => Reveal(false);

    public void StartAnim()
    {
        Reveal(true);
        graph.StartAnim();
    }

    public void Show()
    {
        Reveal(true);
        graph.Show();
    }

    protected override void Draw(Painter painter)
    {
        var area = Padding.Shrink(Bounds);
        foreach (var (score, caption) in Rules)
        {
            // HeightOf bends the scale at 60, which puts that rule at 0.75 of the height and
            // leaves the top quarter to 60 through 100.
            var y = area.Bottom - area.Height * ChapterScoreGraph.HeightOf(score);
            painter.Canvas.DrawRect(area.Left, y - 1, area.Width, 2, painter.Fill(Palette.Line));
            painter.DrawText(caption, TextStyle.Small with { Size = 20 }, new SKPoint(area.Left - Space.Small, y), Anchor.Right);
        }
    }

    void Reveal(bool isShown)
    {
        averageText.Text = ResultText.Count(average);
        averageText.IsVisible = graph.IsVisible = isShown;
    }
}
