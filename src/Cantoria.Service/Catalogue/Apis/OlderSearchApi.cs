/*
 * Searches songs by title or tag, searches artists by name, and shows the page of one artist. The
 * three searches take the same path: Paged turns the request's page numbers into a paging, the
 * matching index of the catalogue gives one page of hits in name order, and each hit is reshaped
 * into the type that its request expects. The artist page filters the artist's own songs instead
 * of asking an index.
 */
using static Cantoria.Service.Catalogue.SongRecords;
using ArtistHits = Cantoria.Contracts.KeywordSearchAnswer<
    Cantoria.Contracts.PluginParloResponseDataSearchArtistByKeywordAIContents>;
using TagHit = Cantoria.Contracts.StreamableEntry<Cantoria.Contracts.PluginParloResponseDataSearchMusicByTagStreamKaraoke>;
using TitleHit = Cantoria.Contracts.StreamableEntry<Cantoria.Contracts.PluginParloResponseDataSearchMusicByKeywordStreamKaraoke>;

namespace Cantoria.Service.Catalogue;

/// <summary>The searches that need no login. They list their hits by name.</summary>
sealed class OlderSearchApi(SongCatalogue catalogue)
{
    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataSearchMusicByKeyword, KeywordSearchAnswer<TitleHit>>(Titles);
        app.MapApi<PluginParloRequestDataSearchArtistByKeyword, ArtistHits>(Artists);
        app.MapApi<PluginParloRequestDataSearchMusicByTag, PagedAnswer<TagHit>>(Tags);
        app.MapApi<PluginParloRequestDataGetArtistLeaf, ArtistLeafAnswer>(ArtistPage);
    }

    /// <summary>
    /// The search terms are handed back in front of the hits.
    /// </summary>
    Reply<KeywordSearchAnswer<TitleHit>> Titles(PluginParloRequestDataSearchMusicByKeyword request, ApiCall call) =>
        Paged(request.m_pageNo, request.m_dispNumber, paging => new KeywordSearchAnswer<TitleHit>(
            new(request.m_matchOption, request.m_karaokeModelNum, request.m_keyword),
            catalogue.Search.Titles.Search(new(request.m_keyword), SearchOrder.Name, paging).Select(song => new TitleHit(
                song.ToContents(),
                song.ToArtist(),
                song.Mixes((id, duet) => new PluginParloResponseDataSearchMusicByKeywordStreamKaraoke(id, duet))))));

    /// <summary>
    /// Hits are shaped by SearchApi.Hit, so a change there shows in this answer too.
    /// </summary>
    Reply<ArtistHits> Artists(PluginParloRequestDataSearchArtistByKeyword request, ApiCall call) =>
        Paged(request.m_pageNo, request.m_dispNumber, paging => new ArtistHits(
            new(request.m_matchOption, "", request.m_keyword),
            catalogue.Search.Artists.Search(new(request.m_keyword), SearchOrder.Name, paging).Select(SearchApi.Hit)));

    /// <summary>
    /// Both keywords are joined by a space into a single query.
    /// </summary>
    Reply<PagedAnswer<TagHit>> Tags(PluginParloRequestDataSearchMusicByTag request, ApiCall call) =>
        Paged(request.m_pageNo, request.m_dispNumber, paging => catalogue.Search.Tags
            .Search(new($"{request.m_keyword1} {request.m_keyword2}"), SearchOrder.Name, paging)
            .Select(song => new TagHit(
                song.ToContents(),
                song.ToArtist(),
                song.Mixes((id, duet) =>
                    new PluginParloResponseDataSearchMusicByTagStreamKaraoke(id, song.Title, duet, song.PlayTime)))));

    Reply<ArtistLeafAnswer> ArtistPage(PluginParloRequestDataGetArtistLeaf request, ApiCall call)
    {
        if (catalogue.Search.FindArtist(request.m_artistCode) is not { } artist)
            return ApiStatus.InvalidParameter;

        // Relies on an artist in the index having at least one song. That first song lends the
        // header its request number, lyrics flag and cover, whether or not it matches the keyword.
        var (titles, keyword, first) = (catalogue.Search.Titles, new Keyword(request.m_keyword), artist.Songs[0]);
        // Keeps the songs whose indexed text contains the phrase. The filter is lazy and runs when
        // the page is sorted below.
        var songs = artist.Songs.Where(song => titles.TextOf(song).Contains(keyword.Phrase));
        return Paged(request.m_pageNo, request.m_dispNumber, paging =>
        {
            // Built ahead of the answer because the header needs its length. With 45 matching
            // songs and pages of 20, the third page reports 5.
            var page = titles.Sort(songs, SearchOrder.Name, paging).Select(song => new ArtistLeafEntry(
                new(song.ContentsId, song.RequestNo, (uint)song.Summary.Variants.Count, song.Title),
                song.Mixes((id, duet) => new PluginParloContentsIdAndType(id, duet))));
            return new ArtistLeafAnswer(
                new(artist.Code, artist.Name),
                new(artist.Reading, (uint)page.Items.Length, first.LyricsFlag, first.RequestNo, Streamable,
                    DetailApi.CoverOf(first, call)),
                new(request.m_guideVocal, keyword.Text, request.m_sort),
                page);
        });
    }
}
