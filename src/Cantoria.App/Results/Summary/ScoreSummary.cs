namespace TolvSmph;

/// <summary>The widgets that sum a result up, on its first page and on the past score page.</summary>
public sealed class ScoreSummary
{
    public readonly PointsAnim PanelPoints = new();
    public readonly ScoreDetails PanelScoreDetails = new();
    public readonly MeshMeter ScoreGraph = new();
    public readonly Label TextReport = new(TextStyle.Body with { Size = 30, LineSpacing = 1.4f }) { Wraps = true, MaxLines = 3 };

    public void Show()
    {
        PanelPoints.Show();
        PanelScoreDetails.Show();
        ScoreGraph.Show();
        TextReport.Alpha = 1;
    }
}
