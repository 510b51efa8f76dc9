/*
 * Joins the switcher, its two buttons and its two lists into one column, and brings up the last
 * chosen list whenever the column is shown. The buttons and messages are stored in the switcher
 * and the lists while building, and must be there before the first showing, since Show lights both
 * buttons and a list's ResetAll hides its messages.
 */
namespace TolvSmph;

static class RecordingHistoryLayout
{
    public static SceneObject Build(RecordingHistoryListTransitionManager switcher, MainScreen screen)
    {
        switcher.pages.viewBase = screen[ViewType.ViewScore];
        var audio = switcher.recAudioButton =
            Pill("録音", switcher.OnClickRecAudioButton, MaterialIconKind.Microphone, MaterialIconKind.MicrophoneOutline);
        var video = switcher.recVideoButton =
            Pill("撮影", switcher.OnClickRecVideoButton, MaterialIconKind.Video, MaterialIconKind.VideoOutline);
        // The pages must stand in the order of Target, audio then video, because the switcher uses
        // its value as the page index.
        return new Column
        {
            switcher,
            ListViewLayout.Header(audio.Button, video.Button),
            TabViewLayout.Pages(
                switcher.pages,
                List(switcher.recAudioList, audio.SpriteOff, "録音はまだありません\n曲のページで録音を選んで歌えます"),
                List(switcher.recVideoList, video.SpriteOff, "撮影した動画はまだありません\n曲のページで撮影を選んで歌えます")).Grow(),
        }.WhenShown(switcher.ShowRecordingList);
    }

    static SwithButtonAsset Pill(string caption, Action onClick, Sprite on, Sprite off) =>
        new(ListViewLayout.Pill(caption, off, onClick), on, off);

    static SceneObject List(RecordingHistoryList list, Sprite emptyIcon, string emptyText) => ListViewLayout.Build(
        list,
        () => new RecordingHistoryItemCell(list.ShowDeleteRecDataConfirmDialog),
        list.messages = new ListMessages(emptyIcon, emptyText));
}
