namespace TolvSmph;

/// <summary>A past result: the widgets of both result pages, shown whole whenever it is enabled.</summary>
public sealed class ScoreHistoryPage : Component
{
    public readonly ScoreSummary Summary = new();
    public readonly ScoreAnalysis Analysis = new();

    public void StartAnim()
    {
        Summary.Show();
        Analysis.Show();
    }

    protected override void OnEnable() => StartAnim();
}
