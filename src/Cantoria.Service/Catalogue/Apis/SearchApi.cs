/*
 * Answers keyword searches for titles, artists or everything at once, and lists the songs of one
 * artist. The three keyword handlers go through Search, which checks the sort order and passes
 * paging on to Paged, so an index is asked only with a defined order and a valid page.
 * SongsOfArtist makes the same checks itself, since it starts from an artist code instead of a
 * keyword. Hit then turns each song or artist into its record, and the page information passes
 * through unchanged.
 */
using static Cantoria.Service.Catalogue.SongRecords;

namespace Cantoria.Service.Catalogue;

/// <summary>The AI family's searches.</summary>
sealed class SearchApi(SongCatalogue catalogue, TimeProvider time)
{
    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataSearchMusicByKeywordAI,
            PagedAnswer<PluginParloResponseDataSearchMusicByKeywordAIContents>>(Titles);
        app.MapApi<PluginParloRequestDataSearchArtistByKeywordAI,
            PagedAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>>(Artists);
        app.MapApi<PluginParloRequestDataSearchVariousByKeywordAI, VariousSearchAnswer>(Everything);
        app.MapApi<PluginParloRequestDataGetMusicListByArtistAI, ArtistSongsAnswer>(SongsOfArtist);
    }

    public static PluginParloResponseDataSearchArtistByKeywordAIContents Hit(Artist artist) =>
        new(artist.Code, artist.Name, (uint)artist.Songs.Count);

    Reply<PagedAnswer<PluginParloResponseDataSearchMusicByKeywordAIContents>> Titles(AiSearchRequest request, ApiCall call) =>
        Search(request, (keyword, order, paging) =>
            catalogue.Search.Titles.Search(keyword, order, paging)
                .Select(Hit<PluginParloResponseDataSearchMusicByKeywordAIContents>));

    Reply<PagedAnswer<PluginParloResponseDataSearchArtistByKeywordAIContents>> Artists(AiSearchRequest request, ApiCall call) =>
        Search(request, (keyword, order, paging) => catalogue.Search.Artists.Search(keyword, order, paging).Select(Hit));

    Reply<VariousSearchAnswer> Everything(AiSearchRequest request, ApiCall call) => Search(request, (keyword, order, paging) =>
    {
        // One reference serves the whole answer, so the match and the lyrics excerpts come from
        // the same search object.
        var search = catalogue.Search;
        var (page, terms) = search.Everything.Match(keyword, order, paging);
        // The field is folded once and then asked whether it contains any of the terms. The field
        // is returned as written, not folded; an empty string means that the match lies elsewhere.
        string IfFound(string field) => terms.Any(SearchText.Fold(field).Contains) ? field : "";
        // Hit fills the tie-up whether or not it matched, so it is replaced here along with the
        // highlights that only this answer has.
        var hits = page.Select(song => Hit<PluginParloResponseDataSearchVariousByKeywordAIContents>(song) with
        {
            m_highlightTieUp = IfFound(song.Credits.TieUp),
            m_highlightLyrics = search.LyricsExcerpt(song, terms),
            m_highlightLyricWriter = IfFound(song.Credits.Lyricist),
            m_highlightComposition = IfFound(song.Credits.Composer),
        });
        return new VariousSearchAnswer(keyword.Text, hits);
    });

    Reply<ArtistSongsAnswer> SongsOfArtist(PluginParloRequestDataGetMusicListByArtistAI request, ApiCall call)
    {
        // The cast accepts any number, even one that names no order, so IsDefined must pass before
        // the order is used.
        var order = (SearchOrder)request.m_sort;
        if (catalogue.Search.FindArtist(request.m_artistCode) is not { } artist || !Enum.IsDefined(order))
            return ApiStatus.InvalidParameter;
        // Sort orders the artist's own songs and cuts out the page; no keyword takes part.
        return Paged(request.m_pageNo, request.m_dispCount, paging => new ArtistSongsAnswer(
            new(artist.Code, artist.Name),
            catalogue.Search.Titles.Sort(artist.Songs, order, paging)
                .Select(Hit<PluginParloResponseDataGetMusicListByArtistAIContents>)));
    }

    /// <summary>
    /// The order is checked first, then Paged refuses page 0, an empty page or a size above 5000.
    /// The keyword is built inside the callback, so a refused request never reaches that step.
    /// </summary>
    static Reply<T> Search<T>(AiSearchRequest request, Func<Keyword, SearchOrder, Paging, T> answer) where T : class =>
        (SearchOrder)request.m_sort is var order && Enum.IsDefined(order)
            ? Paged(request.m_pageNo, request.m_dispCount, paging => answer(new(request.m_keyword), order, paging))
            : ApiStatus.InvalidParameter;

    /// <summary>
    /// The date is the first eight digits of the local time, while both flags compare the time
    /// elapsed since release. The comparisons are strict: a song exactly ChartsApi.Week old is no
    /// longer a new arrival.
    /// </summary>
    T Hit<T>(Song song) where T : AiSongHit, new() => new()
    {
        m_requestNo = song.RequestNo,
        m_title = song.Title,
        m_artistCode = song.ArtistCode,
        m_artistName = song.Artist,
        m_releaseDate = ServiceCalendar.Digits(time.LocalTimeOf(song.Released.ToUnixTimeMilliseconds()))[..8],
        m_newReleaseFlag = time.GetUtcNow() - song.Released < ChartsApi.NewFor,
        m_newArrivalsFlag = time.GetUtcNow() - song.Released < ChartsApi.Week,
        m_highlightTieUp = song.Credits.TieUp,
        m_honninFlag = song.Summary.HasVideo,
        m_duetFlag = song.Summary.IsDuet,
        m_guideVocalFlag = song.Summary.HasGuideVocal,
    };
}
