/*
 * Lists an artist's songs, found by the artist's code rather than by a word. SearchArtist puts the
 * name and icon in the page's heading, hands the code to the request and starts reading; paging
 * and display are those of SearchResultList.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>All the songs of one artist.</summary>
public sealed class SearchResultListArtistLeaf : SearchResultList
{
    internal TickerManager tickerManager = null!;
    internal TickerTextScript artistTextTicker = null!;
    internal SongCover portrait = null!;

    /// <summary>Set when a song's page opened this one, which then has no result list to go back to.</summary>
    public bool ForceBackToSongDetail { get; set; }

    protected override ExecGetMusicListByArtistAI Executor =>
        field ??= Owner.AddExecutor<ExecGetMusicListByArtistAI>(callback_searchApi);

    public void SetSearchArtistCode(uint artistCode, string artistName)
    {
        artistTextTicker.Text = artistName;
        tickerManager.Refresh();
        portrait.ShowIcon(artistName, MaterialIconKind.AccountMusic);
        // Has to be set before the query starts, since SetRequestData passes no code. The search
        // word goes along empty.
        Executor.SetArtistCode(artistCode);
    }

    public void SearchArtist(PluginParloArtist artist)
    {
        SetSearchArtistCode(artist.m_artistCode, artist.m_artistName);
        StartQuery();
    }

    // It is found by its artist's code, and has no word.
    public override void StartQuery()
    {
        // Goes straight to ReadStart, because SearchStart would log a warning about the empty
        // word.
        ResetAll();
        ReadStart();
    }

    protected override uint getSearchType() => 4;

    protected override void SetRequestData(string keyword, uint pageNumber, uint itemsPerPage, byte sortCode) =>
        Executor.SetRequestData(keyword, pageNumber, itemsPerPage, sortCode);

    protected override (IEnumerable<SearchResultItemData>, PluginParloSearchResultPageInfo) ReadPage(short n) => (
        ExecGetMusicListByArtistAI.AnswerOf(n).Page.Items.Select(RowOf),
        ExecGetMusicListByArtistAI.AnswerOf(n).Page.PageInfo);

    protected override void OnDisable()
    {
        base.OnDisable();
        // The flag lasts for one showing, so a later visit from a result list goes back the usual
        // way.
        ForceBackToSongDetail = false;
    }

    /// <summary>
    /// Only the contents of OfSong are used; the artist is left at its defaults, so the hit's
    /// artist name does not reach the row.
    /// </summary>
    static SearchResultItemData RowOf(AiSongHit hit) => new(
        new PluginParloArtist(), SearchResultItemData.OfSong(hit, hit.m_highlightTieUp, SearchResultItemData.Title).contents);
}
