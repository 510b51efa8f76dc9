/*
 * Completes a keyword, guesses at near misses and records which song a search led to. Complete and
 * Guess read the same kind from the request, which decides whether titles, artists or both are
 * consulted, with tie-ups only when all kinds are wanted. They only read the search indexes, while
 * NoteUse writes to the database and keeps its table bounded as it does so.
 */
namespace Cantoria.Service.Catalogue;

/// <summary>Help with a keyword: its completions, what it may have meant, and a note of where it led.</summary>
sealed class SuggestionsApi(SongCatalogue catalogue, Database database, TimeProvider time)
{
    const int MostWords = 10, MostGuesses = 5, KeptUses = 100_000;
    const byte AllKinds = 0, TitlesOnly = 1, ArtistsOnly = 2;

    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataAutoCompleteAI, CompletionAnswer>(Complete);
        app.MapApi<PluginParloRequestDataMaybeSearchAI, MaybeSearchAnswer>(Guess);
        app.MapApi<PluginParloRequestDataKeywordSearchUseLogFileOutput, NoAnswer>(NoteUse);
    }

    Reply<CompletionAnswer> Complete(PluginParloRequestDataAutoCompleteAI request, ApiCall call)
    {
        var (keyword, kind, search) = (new Keyword(request.m_keyword), request.m_responseInfoType, catalogue.Search);
        // Kinds 0, 1 and 2 pass; from 3 on the request is refused before any index is asked.
        if (kind > ArtistsOnly)
            return ApiStatus.InvalidParameter;

        // More than are shown, since many songs share a title.
        IEnumerable<(int Place, string Word)> Words<T>(bool wanted, RankedIndex<T> index, Func<T, string> word) =>
            wanted
                ? index.Search(keyword, SearchOrder.Relevance, new(1, 5 * MostWords)).Items.Select(word).Distinct().Index()
                : [];
        // Each source numbers its distinct words from 0, and the stable sort by that place
        // interleaves them: first title, first artist, first tie-up, then the second of each. A
        // source that runs out leaves its turns to the others.
        var takingTurns = Words(kind != ArtistsOnly, search.Titles, song => song.Title)
            .Concat(Words(kind != TitlesOnly, search.Artists, artist => artist.Name))
            .Concat(Words(kind == AllKinds, search.TieUps, tieUp => tieUp.Key))
            .OrderBy(entry => entry.Place)
            .Select(entry => new PluginParloResponseDataAutoCompleteAIContents(entry.Word));
        // Repeats are dropped before the cut, so they do not use up any of the ten places.
        return new CompletionAnswer(keyword.Text, [.. takingTurns.Distinct().Take(MostWords)]);
    }

    Reply<MaybeSearchAnswer> Guess(PluginParloRequestDataMaybeSearchAI request, ApiCall call)
    {
        var (keyword, kind, search) = (new Keyword(request.m_keyword), request.m_responseInfoType, catalogue.Search);
        if (kind > ArtistsOnly)
            return ApiStatus.InvalidParameter;

        // A kind that is not wanted gives an empty array, so the answer still has all three parts.
        // With TitlesOnly, for example, artists and tie-ups are both empty.
        T[] Near<T>(bool wanted, RankedIndex<T> index) => wanted ? index.NearMisses(keyword, MostGuesses) : [];
        return new MaybeSearchAnswer(
            Array.ConvertAll(Near(kind != ArtistsOnly, search.Titles),
                song => new PluginParloResponseDataMaybeSearchAITitleContents(song.Title, song.ArtistCode, song.Artist)),
            Array.ConvertAll(Near(kind != TitlesOnly, search.Artists),
                artist => new PluginParloResponseDataMaybeSearchAIArtistContents(artist.Name)),
            Array.ConvertAll(Near(kind == AllKinds, search.TieUps),
                tieUp => new PluginParloResponseDataMaybeSearchAITieUpContents(tieUp.Key)));
    }

    // This request carries no token, so nothing that members see depends on it and its table cannot grow without end.
    Reply<NoAnswer> NoteUse(PluginParloRequestDataKeywordSearchUseLogFileOutput request, ApiCall call)
    {
        if (catalogue.Find(request.m_requestNo) is not { } song)
            return ApiStatus.InvalidParameter;

        // The insert and the delete must share this connection, because last_insert_rowid is kept
        // for each connection. After a row with id 100,005 is inserted, ids up to 5 go and at most
        // 100,000 rows stay.
        using var db = database.Open();
        db.Execute("""
            INSERT INTO search_uses (search_type, keyword, song_id, used_at) VALUES (@m_searchType, @Text, @Id, @now);
            DELETE FROM search_uses WHERE id <= last_insert_rowid() - @KeptUses
            """, new { request.m_searchType, new Keyword(request.m_keyword1).Text, song.Id, now = time.NowMs, KeptUses });
        return new NoAnswer();
    }
}
