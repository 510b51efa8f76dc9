/*
 * Shows one result row and decides what a tap on it does. The kind stored in the row's contents
 * selects the text and the icon, and useMaybeTextLabel marks a suggestion, which is searched for
 * instead of opened. Plain song rows are left to the base class for drawing and tapping.
 */
namespace TolvSmph;

/// <summary>A row of a result: a song opens its page, an artist their songs, and a suggestion is searched for.</summary>
public sealed class SearchResultItemCell(SearchResultList list) : SongItemCell<SearchResultItemData>
{
    byte Kind => ItemData.contents.m_contentsIconType;

    string Word => Kind switch
    {
        SearchResultItemData.Artist => ItemData.artist.m_artistName,
        SearchResultItemData.TieUp => ItemData.contents.m_tieUp,
        _ => ItemData.contents.m_contentsName,
    };

    public override void UpdateContent(SearchResultItemData itemData)
    {
        base.UpdateContent(itemData);
        // Songs that were really found keep what the base has drawn. Suggestions and artists are
        // redrawn with a single text and an icon.
        if (!itemData.useMaybeTextLabel && Kind != SearchResultItemData.Artist)
            return;
        row.ShowTexts(Word);
        row.Cover.ShowIcon(Word, Kind switch
        {
            SearchResultItemData.Artist => MaterialIconKind.AccountMusic,
            SearchResultItemData.TieUp => MaterialIconKind.TelevisionPlay,
            _ => MaterialIconKind.MusicNote,
        });
    }

    public override void UpdateDetail(SongDetail songDetail)
    {
        list.SetSearchInfoForRegister(songDetail);
        // The search info was set just before, so the detail page must be told not to clear it.
        songDetail.StartGetDetail(ItemData.contents, clearSearchInfo: false);
    }

    public void GetArtistLeaf(SearchResultListArtistLeaf artistLeaf) => artistLeaf.SearchArtist(ItemData.artist);

    public string GetMaybeTargetText() => ItemData.useMaybeTextLabel ? Word : "";

    protected override void OnTapped()
    {
        var search = MainScreen.Current.One<SearchTransitionManager>();
        // Tested before the kind, because a suggested artist has the Artist kind as well but
        // carries only a name, no code to list songs by.
        if (ItemData.useMaybeTextLabel)
            search.SelectMaybeCell(this);
        else if (Kind == SearchResultItemData.Artist)
        {
            GetArtistLeaf(search.artistLeafPage);
            search.GoDetailFromArtistLeaf(search.artistLeafPage);
        }
        else
            base.OnTapped();
    }
}
