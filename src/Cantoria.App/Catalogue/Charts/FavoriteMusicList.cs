/*
 * Loads the member's favourites in the chosen order and removes single ones after a question. For
 * a load, startApi sends the sort order, the apiResult_ methods read the answer, and addCellItem
 * joins song and id into a row. A removal runs beside this on an executor of its own, from
 * RemoveFavorite through Remove to RemovalFinished, which loads the list again so that the row
 * disappears.
 */
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The member's favourite songs, which come as one page.</summary>
public sealed class FavoriteMusicList : ApiResultListBase<FavoriteMusicItemData>
{
    public enum SortType { DateInc, DateDec, ArtistInc, ArtistDec, MusicInc, MusicDec }

    // The song page and the karaoke panel take a favourite out with the same words.
    internal const string RemovalQuestion = "この楽曲をお気に入りから削除しますか？", RemovalFailed = "お気に入りの削除に失敗しました";

    internal readonly SortButtons<SortType> sortButtons = new(SortType.DateDec);

    /// <summary>
    /// Runs parallel to artistList and contentList, so index i must mean the same song in all
    /// three.
    /// </summary>
    readonly List<ulong> userIds = [];
    ExecGetFavoriteMusic execGetFavoriteMusic = null!;
    ExecDeleteFavoriteMusic execDeleteFavoriteMusic = null!;

    public void RemoveFavorite(FavoriteMusicItemCell cell)
    {
        // The id is taken before the question, so a yes removes the song that was asked about even
        // if the cell shows another by then.
        var removeTargetUserId = cell.ItemData.userListId;
        DialogCommon.Ask(RemovalQuestion, yes: () => Remove(removeTargetUserId));
    }

    public void OnTapSortButtonDate() => sortButtons.Toggle(SortType.DateDec, SortType.DateInc);

    public void OnTapSortButtonArtist() => sortButtons.Toggle(SortType.ArtistInc, SortType.ArtistDec);

    public void OnTapSortButtonMusic() => sortButtons.Toggle(SortType.MusicInc, SortType.MusicDec);

    protected override void activateExecutor()
    {
        execGetFavoriteMusic ??= Owner.AddExecutor<ExecGetFavoriteMusic>(callback_searchApi);
        // Not on the list's object: an answer that came after the page was left would never take the indicator down.
        execDeleteFavoriteMusic ??= MainScreen.Current.Navigator.Owner.AddExecutor<ExecDeleteFavoriteMusic>(RemovalFinished);
    }

    protected override void closeExecutor() => execGetFavoriteMusic.CloseExecutor();

    protected override bool startApi(uint pageNumber)
    {
        execGetFavoriteMusic.SetRequestData(convertToSortOrderValue(sortButtons.sortType));
        return execGetFavoriteMusic.StartApi();
    }

    protected override uint apiResult_GetNumItems(short n) =>
        ExecGetFavoriteMusic.AnswerOf(n).Length == 0 ? 0 : ExecGetFavoriteMusic.AnswerOf(n)[0].Head.m_numContents;

    /// <summary>
    /// Also notes the id as a side effect, so it must run once for each song and in list order, or
    /// addCellItem would pair songs with the wrong ids.
    /// </summary>
    protected override (PluginParloArtist, PluginParloContents) apiResult_GetItemInfo(short n, uint itemIndex)
    {
        userIds.Add(ExecGetFavoriteMusic.AnswerOf(n)[0].Entries[itemIndex].Sub.m_userListId);
        return (ExecGetFavoriteMusic.AnswerOf(n)[0].Entries[itemIndex].Artist, ExecGetFavoriteMusic.AnswerOf(n)[0].Entries[itemIndex].Contents);
    }

    protected override PluginParloSearchResultPageInfo apiResult_GetPageInfo(short n) =>
        new(m_dataCount: apiResult_GetNumItems(n), m_pageCount: 1);

    protected override FavoriteMusicItemData addCellItem(int i) => new(artistList[i], contentList[i], userIds[i]);

    protected override void clearApiResult()
    {
        base.clearApiResult();
        userIds.Clear();
    }

    /// <summary>
    /// DateDec has no arm of its own and takes the default, 2.
    /// </summary>
    static byte convertToSortOrderValue(SortType type) => type switch
    {
        SortType.DateInc => 1,
        SortType.MusicInc => 3,
        SortType.MusicDec => 4,
        SortType.ArtistInc => 5,
        SortType.ArtistDec => 6,
        _ => 2,
    };

    void Remove(ulong userListId)
    {
        execDeleteFavoriteMusic.SetRequestData(userListId);
        if (execDeleteFavoriteMusic.StartApi())
            LoadingSplash.Instance?.Enable();
        else
            DialogCommon.ShowError(RemovalFailed);
    }

    void RemovalFinished(EventArgsApiExecutorFinished report)
    {
        if (!report.IsSuccess)
            DialogCommon.ShowError(RemovalFailed);
        execDeleteFavoriteMusic.CloseExecutor();
        LoadingSplash.Instance?.Disable();
        // Reached after a failure too, but it reloads only while the list runs, since the answer
        // may come after the page was left.
        if (IsRunning)
            Reload();
    }
}
