using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The recordings of one kind that are kept on this machine, the newest first.</summary>
public sealed class RecordingHistoryList(RecordingHistoryList.Target target) : ListViewControllerBase<RecordingHistoryItemData>
{
    public enum Target { Audio, Video }

    enum State { Idle, Start, GettingMusicDetailId1 }

    internal ListMessages messages = null!;

    SongLookup? titles;
    State state;
    float offsetToRegain;

    List<SystemRecData.RecItem> recItems =>
        target == Target.Audio ? SystemData.SystemRecData.AudioItems : SystemData.SystemRecData.VideoItems;

    /// <summary>The load begins with the list's next frame, which may be after its page has slid in.</summary>
    public void StartQuery()
    {
        offsetToRegain = ScrollView.Offset;
        ResetAll();
        state = State.Start;
    }

    public override void ResetAll()
    {
        Finish();
        base.ResetAll();
        messages.Hide();
    }

    public void ShowDeleteRecDataConfirmDialog(RecordingHistoryItemCell cell)
    {
        var recording = cell.ItemData.recItem;
        DialogCommon.Ask("この楽曲を録音・撮影りれきから\n削除しますか?", yes: () =>
        {
            if (!Delete(recording))
                DialogCommon.ShowError("録音・撮影りれきの削除に失敗しました");
            StartQuery();
        });
    }

    protected override void OnFrame()
    {
        if (state != State.Start)
            return;
        SystemData.LoadSystemRecData();
        state = State.GettingMusicDetailId1;
        LoadingSplash.Instance?.Enable();
        var songs = recItems.Select(item => item.KaraokeRequestNumber).Where(number => number != "").Distinct();
        (titles ??= new(Owner, Make)).Start([.. songs]);
    }

    protected override void OnDisable() => Finish();

    // A recording whose song is not found is still listed: it takes up one of the member's places until it is deleted.
    static RecordingHistoryItemData ItemOf(SystemRecData.RecItem recording, SongItemData[] songs) =>
        Array.Find(songs, song => song.contents.m_requestNo == recording.KaraokeRequestNumber) is { } found
            ? new(found.artist, found.contents, recording)
            : new(
                new(0, $"曲番号 {recording.KaraokeRequestNumber}"),
                new(m_requestNo: recording.KaraokeRequestNumber, m_contentsName: "曲名を取得できませんでした"),
                recording);

    void Make(SongItemData[] songs)
    {
        tableData.AddRange(recItems.Select(recording => ItemOf(recording, songs)).Reverse());
        UpdateContents();
        ScrollView.Offset = offsetToRegain;
        messages.Show(ApiResultState.Success, isEmpty: tableData.Count == 0);
        Finish();
    }

    void Finish()
    {
        titles?.Stop();
        if (state == State.GettingMusicDetailId1)
            LoadingSplash.Instance?.Disable();
        state = State.Idle;
    }

    // The index goes first, so that it never names a file that is gone.
    bool Delete(SystemRecData.RecItem recording)
    {
        var index = recItems.IndexOf(recording);
        if (index < 0)
            return SystemData.SaveSystemRecData();
        recItems.RemoveAt(index);
        if (SystemData.SaveSystemRecData())
            return recording.DeleteFiles();
        recItems.Insert(index, recording);
        return false;
    }
}
