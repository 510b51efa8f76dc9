/*
 * Draws one word as a clickable card with an icon, a ticker label and a delete button. The same
 * cell serves saved words and suggestions: UpdateContent switches its look by the row's flag,
 * while the clicks go to the search manager and the owning list.
 */
namespace TolvSmph;

/// <summary>A word that a click searches for. One of the history can be deleted.</summary>
public sealed class SearchHistoryItemCell : ListViewCellBase<SearchHistoryItemData>
{
    readonly TickerTextScript nameLabel = new(TextStyle.Body);
    readonly Image icon = new Image(color: Palette.Muted).Sized(44);
    readonly TickerManager tickerManager;
    readonly IconButton delButton;

    public SearchHistoryItemCell(SearchHistoryList listObject, SearchTransitionManager search)
    {
        // DataIndex is read when the button is clicked, not when it is built, so the row removed
        // is the one the cell shows by then.
        delButton = new("履歴から削除", MaterialIconKind.Close, () => listObject.RemoveHistoryAt(DataIndex), 76);
        delButton.Look = ButtonLook.Quiet;
        new CardButton(() => search.SelectHistoryCell(this))
        {
            this,
            (tickerManager = new TickerManager(nameLabel)),
            new Row(Space.Medium) { icon, nameLabel.Owner.Grow(), delButton },
        }.Padded(Space.Medium, 0);
    }

    public override void UpdateContent(SearchHistoryItemData itemData)
    {
        icon.Sprite = itemData.useBackgroundAutoComplete ? MaterialIconKind.Magnify : MaterialIconKind.History;
        // A suggestion is not stored, so there is nothing to delete.
        delButton.SetActive(!itemData.useBackgroundAutoComplete);
        nameLabel.Text = itemData.searchWord;
        tickerManager.Refresh();
    }
}
