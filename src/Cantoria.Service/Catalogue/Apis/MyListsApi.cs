/*
 * Serves the favourites and the play history of the member who makes the call, whose id comes from
 * the call and not from the request. Favourites are stored as a whole list, so Store checks the
 * complete request before it changes anything.
 */
namespace Cantoria.Service.Catalogue;

/// <summary>A member's own lists: favourites and play history.</summary>
sealed class MyListsApi(SongCatalogue catalogue, Favourites favourites, PlayLog plays)
{
    public const string DeviceName = "Cantoria";

    public void Map(WebApplication app)
    {
        app.MapApi<PluginParloRequestDataGetFavoriteMusic, FavoriteList[]>(Read);
        app.MapApi<PluginParloRequestDataRegisterFavoriteMusic, NoAnswer>(Store);
        app.MapApi<PluginParloRequestDataDeleteFavoriteMusic, NoAnswer>(Remove);
        app.MapApi<PluginParloRequestDataGetMusicPlayHistory, PagedAnswer<PlayHistoryEntry>>(History);
    }

    Reply<FavoriteList[]> Read(PluginParloRequestDataGetFavoriteMusic request, ApiCall call)
    {
        var stored = favourites.Of(call.Member.Id);
        // Each pair of numbers is one sort key, odd for ascending and even for descending. So 4
        // sorts by title and is then reversed, while 0 or 7 is refused.
        var ascending = request.m_sort switch
        {
            1 or 2 => stored.AsEnumerable(),
            3 or 4 => stored.OrderBy(entry => entry.Song.SortTitle, StringComparer.Ordinal),
            5 or 6 => stored.OrderBy(entry => entry.Song.SortArtist, StringComparer.Ordinal),
            _ => null,
        };
        if (ascending is null)
            return ApiStatus.InvalidParameter;

        var entries = (request.m_sort % 2 == 0 ? ascending.Reverse() : ascending).Select(entry => new FavoriteEntry(
            new(entry.Song.ContentsId, entry.Song.Title, entry.EntryId), entry.Song.ToContents(), entry.Song.ToArtist()));
        var count = (uint)stored.Count;
        // A member without favourites gets no list at all, rather than one list with no entries.
        return (FavoriteList[])(count == 0 ? [] : [new(new(count, request.m_favoriteId, count), [.. entries])]);
    }

    Reply<NoAnswer> Store(PluginParloRequestDataRegisterFavoriteMusic request, ApiCall call)
    {
        // One unknown id refuses the whole request. The counts are compared before duplicates go,
        // or a repeated id would look like an unknown one.
        var songs = request.m_contentsIds.Select(catalogue.Find).OfType<Song>().ToList();
        if (songs.Count < request.m_contentsIds.Count)
            return ApiStatus.InvalidParameter;

        songs = [.. songs.DistinctBy(song => song.Id)];
        // The limit applies to different songs, so repeats don't use it up.
        if (songs.Count > Favourites.Limit)
            return ApiStatus.CountExceeded;
        favourites.Replace(call.Member.Id, songs);
        return new NoAnswer();
    }

    Reply<NoAnswer> Remove(PluginParloRequestDataDeleteFavoriteMusic request, ApiCall call) =>
        favourites.Remove(call.Member.Id, request.m_userListId) ? new NoAnswer() : ApiStatus.InvalidParameter;

    /// <summary>
    /// The page is cut first, so only its own plays are turned into entries.
    /// </summary>
    Reply<PagedAnswer<PlayHistoryEntry>> History(PluginParloRequestDataGetMusicPlayHistory request, ApiCall call) =>
        SongRecords.Paged(request.m_pageNo, request.m_dispNumber, page => page.Of(plays.HistoryOf(call.Member.Id)).Select(play =>
            new PlayHistoryEntry(
                new(play.Song.ContentsId, play.Song.Title, DeviceName, play.Song.RequestNo),
                play.Song.ToArtist(),
                PluginParloTimeFromYearToSecond.From(play.Played))));
}
