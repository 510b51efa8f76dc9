/*
 * Builds the four tabs of the score view. The first three pair a list with its cells, a text for
 * when it is empty and a reload at each showing; the recordings bring a layout and a switcher of
 * their own.
 */
namespace TolvSmph;

static class HistoryPageLayout
{
    public static SceneObject Build(MainScreen screen) => TabViewLayout.Build(
        new TabView { viewBase = screen[ViewType.ViewScore] },
        ("採点", Scores(
            new ScoreHistoryList(), MaterialIconKind.ChartTimelineVariant, "採点の記録はまだありません\n採点をオンにして歌ってみましょう")),
        ("コンテスト曲", ContestScores()),
        ("歌った曲", Songs(new SongHistoryList())),
        ("録音・撮影", RecordingHistoryLayout.Build(new RecordingHistoryListTransitionManager(), screen)));

    public static SceneObject ContestScores() =>
        Scores(new ScoreVantleHistoryList(), MaterialIconKind.TrophyOutline, "コンテストの記録はまだありません");

    /// <summary>
    /// Both score lists share this layout. The sort buttons are handed StartQuery, and each new
    /// cell takes the list's JoinFlag as it is when the cell is made.
    /// </summary>
    static SceneObject Scores(ScoreHistoryListBase list, Sprite emptyIcon, string emptyText) => ListViewLayout.Build(
        list,
        () => new ScoreHistoryItemCell { joinFlag = list.JoinFlag },
        emptyIcon,
        emptyText,
        ListViewLayout.HeaderEndingIn(
            list.sortButtons.Build(list.StartQuery, ("日付", list.OnTapSortButtonDate), ("点数", list.OnTapSortButtonScore))))
        .WhenShown(list.Reload);

    static SceneObject Songs(SongHistoryList list) =>
        ListViewLayout.Build(list, () => new SongHistoryItemCell(), MaterialIconKind.MicrophoneVariant, "歌った曲はまだありません")
            .WhenShown(list.Reload);
}
