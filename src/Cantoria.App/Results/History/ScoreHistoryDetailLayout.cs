/*
 * Builds the scrolling page of a past result: a grid with the summary and a sing-again button in
 * one cell and the analysis in the other, with the status after it. The history page is put in the
 * tree itself, while its two widgets are laid out inside the grid.
 */
namespace TolvSmph;

static class ScoreHistoryDetailLayout
{
    const float HalfWidth = 1000, LeastSummaryHeight = 850, AnalysisHeight = 1060;

    /// <summary>The summary beside the analysis, or above it where the page is narrow.</summary>
    public static SceneObject Build(MainScreen screen)
    {
        var detail = screen.One<ScoreHistoryDetail>();
        var page = detail.historyPage;
        return new SceneObject
        {
            detail,
            detail.showResults,
            page,
            (detail.content = ScrollPage.Of(new Grid(HalfWidth, Space.Small)
            {
                new Column(Space.Small)
                {
                    // The summary grows into the height that the button leaves, as the column is
                    // at least 850 high.
                    ScoreSummaryLayout.Build(page.Summary).Grow(),
                    new TextButton("この曲をもう一度歌う", SingAgain, ButtonLook.Primary, MaterialIconKind.MicrophoneVariant),
                }.AtLeast(0, LeastSummaryHeight),
                ScoreAnalysisLayout.Build(page.Analysis).High(AnalysisHeight),
            }, width: 2400)),
            detail.status,
        };

        void SingAgain()
        {
            detail.UpdateDetail(screen.One<SongDetail>());
            screen.Open(ViewType.ViewSearch_Detail);
        }
    }
}
