namespace TolvSmph;

/// <summary>The widgets that sum a result up, on its first page and on the past score page.</summary>
public sealed class ScoreSummary
{
    public readonly PointsAnim PanelPoints = new();
    public readonly ScoreDetails PanelScoreDetails = new();
    public readonly MeshMeter ScoreGraph = new();

    // Its lines overlap nowhere, so it fades in as one picture with the same look.
    public readonly Label TextReport = new(TextStyle.Body with { Size = 30, LineSpacing = 1.4f })
    {
        Wraps = true, MaxLines = 3, KeepsPicture = true, FadesAsOne = true,
    };

    public void Show()
    {
        PanelPoints.Show();
        PanelScoreDetails.Show();
        ScoreGraph.Show();
        TextReport.Alpha = 1;
    }
}
