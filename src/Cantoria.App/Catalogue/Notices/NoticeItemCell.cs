/*
 * Shows one notice and lets its button switch between the short and the long text. UpdateContent
 * stores the item that ChangeText and ChangeButtonVisibility read, so it has to run before them.
 */
namespace TolvSmph;

/// <summary>A notice's card: date, title, and its short or its long text.</summary>
public sealed class NoticeItemCell(NoticeList listObject) : ListViewCellBase<NoticeItemData>
{
    internal const float extenderButtonHeight = 80, DateHeight = 44;
    const string extenderBtnStr = "▼ 続きを読む", shrinkerBtnStr = "▲ 元に戻す";

    internal readonly TickerTextScript titleTextTicker = new(TextStyle.Heading);
    internal TickerManager tickerManager = null!;
    internal Label dateText = null!, mainText = null!;
    internal TextButton extenderButton = null!;

    NoticeItemData currentItemData = null!;

    /// <summary>
    /// Fourteen characters are cut to their first eight: 12345678901234 becomes 1234/56/78. Text of
    /// another length, the empty one included, comes back unchanged.
    /// </summary>
    public static string FormatTimeStr(string time) => time.Length == 14 ? $"{time[..4]}/{time[4..6]}/{time[6..8]}" : time;

    public override void UpdateContent(NoticeItemData itemData)
    {
        currentItemData = itemData;
        (titleTextTicker.Text, dateText.Text) = (itemData.message.m_title, FormatTimeStr(itemData.message.m_startDate));
        dateText.SetActive(itemData.HasDate);
        tickerManager.Refresh();
        ChangeText(itemData.isExtended);
        ChangeButtonVisibility();
    }

    public void ChangeText(bool isExtended) => (extenderButton.Caption.Text, mainText.Text) = isExtended
        ? (shrinkerBtnStr, currentItemData.message.m_long)
        : (extenderBtnStr, currentItemData.message.m_short);

    public void ChangeButtonVisibility() => extenderButton.SetActive(currentItemData.HasLongText);

    internal void ToggleText()
    {
        // The flag is flipped on the item, not in the cell, because the list reads it there for
        // the row's height; UpdateList then refreshes the rows.
        ChangeText(currentItemData.ToggleExtend());
        listObject.UpdateList();
    }
}
