/*
 * Shows a recording as a song row that ends in its score, its date and a delete button.
 * UpdateContent fills the stamp from the recording; UpdateDetail passes the same recording on to
 * the song's detail, so that it can be replayed there.
 */
namespace TolvSmph;

/// <summary>The row of a recording, which opens its song's page for a replay.</summary>
public sealed class RecordingHistoryItemCell : SongItemCell<RecordingHistoryItemData>
{
    readonly ScoreStamp stamp = new();
    readonly Image isScoredIcon = new Image(MaterialIconKind.StarFourPoints, Palette.Gold).Sized(32);

    public RecordingHistoryItemCell(Action<RecordingHistoryItemCell> delete)
    {
        stamp.scoreLine.Insert(0, isScoredIcon);
        row.Chevron.SetActive(false);
        row.Trailing.Holding(
            stamp, new IconButton("りれきから削除", MaterialIconKind.TrashCanOutline, () => delete(this)) { Look = ButtonLook.Quiet });
    }

    public override void UpdateContent(RecordingHistoryItemData itemData)
    {
        var (recording, date) = (itemData.recItem, itemData.recItem.RecordedDate);
        // A recording without a PbxFilePath shows no score line, though its text is still set.
        stamp.scoreLine.SetActive(recording.PbxFilePath != "");
        stamp.score.Text = ScoreStamp.TextOf(recording.TotalScore);
        // 20240305 becomes 2024/03/05; a text shorter than eight characters gives an empty date,
        // as cutting it would throw.
        stamp.date.Text = date.Length < 8 ? "" : $"{date[..4]}/{date[4..6]}/{date[6..8]}";
        base.UpdateContent(itemData);
    }

    public override void UpdateDetail(SongDetail songDetail)
    {
        base.UpdateDetail(songDetail);
        songDetail.SetActiveReplayMask(true);
        songDetail.SetRecItem(ItemData.recItem);
    }
}
