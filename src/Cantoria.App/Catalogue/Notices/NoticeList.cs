/*
 * Queries the notices, keeps those whose period surrounds the server's time, and sizes each row by
 * its measured text. The answer's renewal date is compared with the one saved at the last look: a
 * later one lights newNotifyMark and waits in newDate. SetNoticeCheckDateTime saves that date and
 * puts the mark out, at once if the page is running when the answer comes, or else when it is next
 * called.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The operator's current notices. It lights a mark while the list is newer than the member's last look at it.</summary>
public sealed class NoticeList : ListViewControllerBase<NoticeItemData>
{
    const int DateLength = 14;

    internal readonly ListStatus status = new();
    internal SceneObject newNotifyMark = null!;

    /// <summary>In the style of a cell's text and as wide, but never shown: it measures.</summary>
    internal Label cellBaseText = null!;
    internal float cellHeightEmpty;

    DatedQuery<ExecGetNewsMessageList>? query;
    string newDate = "";

    /// <param name="executorObj">One that stays active, since the mark is wanted while this page is not shown.</param>
    public void StartQuery(SceneObject executorObj)
    {
        query ??= new(executorObj, NoticesArrived, () => status.ShowFailed(ReadStart));
        ResetAll();
        ReadStart();
    }

    public void ReadStart()
    {
        if (query is null)
            return;
        status.ShowLoading();
        query.Start();
    }

    public void RefreshList()
    {
        ScrollView.NormalizedPosition = 1;
        UpdateList();
    }

    public void UpdateList()
    {
        foreach (var item in tableData)
            (item.textHeightLong, item.textHeightShort) = (HeightOf(item.message.m_long), HeightOf(item.message.m_short));
        UpdateContents();
    }

    public void SetNoticeCheckDateTime()
    {
        // Empty means that no newer date is waiting, so repeated calls do not save again.
        if (newDate == "")
            return;
        (SystemData.SystemSaveData.NoticeCheckDateTime, newDate) = (newDate, "");
        SystemData.SaveSystemSaveData();
        newNotifyMark.SetActive(false);
    }

    /// <summary>
    /// Wrapped text changes its height with the label's width, so a resize measures the notices
    /// anew.
    /// </summary>
    protected override void OnCreate() => cellBaseText.Resized += UpdateList;

    protected override float GetProperCellHeight(int dataIndex)
    {
        var item = tableData[dataIndex];
        var textHeight = item.isExtended ? item.textHeightLong : item.textHeightShort;
        // A height of -1 is not measured yet and falls back on cellHeight. cellHeightEmpty
        // includes date and button, and heightModifier takes out what is missing: a text of 100
        // with neither adds 100 - 80 - 44 = -24 to it.
        return textHeight < 0 ? cellHeight : textHeight + item.heightModifier + cellHeightEmpty;
    }

    static ulong? DateOf(string text) => text.Length < DateLength ? null : ValidityPeriod.NumberOf(text[..DateLength]);

    float HeightOf(string text)
    {
        cellBaseText.Text = text;
        return cellBaseText.PreferredHeight;
    }

    void NoticesArrived(short n)
    {
        tableData.AddRange(
            from message in ExecGetNewsMessageList.AnswerOf(n).Entries
            where ValidityPeriod.Parse(message.m_startDate, message.m_endDate).Surrounds(query!.ServerTime)
            select new NoticeItemData(message));
        if (tableData.Count == 0)
            status.ShowEmpty(MaterialIconKind.BellOutline, "お知らせはありません");
        else
            status.Hide();

        var renewalDate = ExecGetNewsMessageList.AnswerOf(n).RenewalDate;
        // A renewal date that is too short gives null, and a comparison with null is false, so it
        // is not new. A missing saved date counts as 0. When isNew is true there are at least 14
        // characters for the slice below.
        var isNew = DateOf(renewalDate) > (DateOf(SystemData.SystemSaveData.NoticeCheckDateTime) ?? 0);
        newDate = isNew ? renewalDate[..DateLength] : "";
        newNotifyMark.SetActive(isNew);
        if (!IsRunning)
            return;
        RefreshList();
        SetNoticeCheckDateTime();
    }
}
