namespace TolvSmph;

static class HistoryPageLayout
{
    public static SceneObject Build(HistoryPage page, MainScreen screen)
    {
        page.tabView.viewBase = screen[ViewType.ViewScore];
        return TabViewLayout.Build(
            page.tabView,
            ("採点", Scores(new ScoreHistoryList(), MaterialIconKind.ChartTimelineVariant, "採点の記録はまだありません\n採点をオンにして歌ってみましょう")),
            ("コンテスト曲", Scores(new ScoreVantleHistoryList(), MaterialIconKind.TrophyOutline, "コンテストの記録はまだありません")),
            ("歌った曲", Songs(new SongHistoryList())),
            ("録音・撮影", RecordingHistoryLayout.Build(new RecordingHistoryListTransitionManager(), screen)));
    }

    static SceneObject Scores(ScoreHistoryListBase list, Sprite emptyIcon, string emptyText) => ListViewLayout.Build(
        list,
        () => new ScoreHistoryItemCell(),
        emptyIcon,
        emptyText,
        list.sortButtons.Build(("日付", list.OnTapSortButtonDate), ("点数", list.OnTapSortButtonScore))).WhenShown(list.StartQuery);

    static SceneObject Songs(SongHistoryList list) =>
        ListViewLayout.Build(list, () => new SongHistoryItemCell(), MaterialIconKind.MicrophoneVariant, "歌った曲はまだありません")
            .WhenShown(list.StartQuery);
}
