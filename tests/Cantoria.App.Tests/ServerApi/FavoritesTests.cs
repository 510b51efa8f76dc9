/*
 * Tests the favourites list through the wrappers that add and remove a song, and through the plain
 * requests beneath them. The helpers do the routine work: BenchOf makes a service with the given
 * songs and a logged-in member, Add and Remove run a wrapper to its single report, and Read and
 * Titles fetch the list as it then stands. Titles are mostly single letters, so that a whole list
 * and its order fit in one short string such as "cab". Faults must be cleared before the list is
 * read back, or the reading would meet them too.
 */
using Cantoria.Service.Catalogue;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.ServerApi;

public sealed class FavoritesTests
{
    /// <summary>
    /// Each song is a single syllable of 100 ms with no intro or outro, which keeps even a hundred
    /// of them small. The caller owns the bench and must dispose of it.
    /// </summary>
    static ApiBench BenchOf(params IEnumerable<string> titles)
    {
        var bench = new ApiBench([.. titles.Select(title =>
            new TestSong(title) { Lyrics = ["あ"], IntroMs = 0, SyllableMs = 100, OutroMs = 0 })]);
        bench.LogIn();
        return bench;
    }

    /// <summary>
    /// Looks in the catalogue as it is now, so it throws for a song whose file was away when the
    /// service started.
    /// </summary>
    static Song SongOf(ApiBench bench, string title) =>
        bench.Service.Get<SongCatalogue>().Songs.Single(song => song.Title == title);

    /// <summary>
    /// Runs a wrapper until it reports. The report must be the only one and have request number -1,
    /// so there is no answer for the caller to read or close; the outcome is all in the state and
    /// status.
    /// </summary>
    static (ApiResultState, ApiStatus) Add(ApiBench bench, string title)
    {
        var wrapper = bench.Add<FavoriteRegisterWrapper>();
        var reports = new List<EventArgsApiExecutorFinished>();
        wrapper.ApiFinished += reports.Add;
        wrapper.AddFavorite(SongOf(bench, title).ContentsId);
        bench.StepUntil(() => reports.Count > 0);
        Assert.Equal(-1, Assert.Single(reports).RequestNumber);
        return (reports[0].ApiResult, (ApiStatus)reports[0].StatusCode);
    }

    /// <summary>
    /// Takes the song's contents id, as Add does, although the service removes by the id of the
    /// list entry.
    /// </summary>
    static (ApiResultState, ApiStatus) Remove(ApiBench bench, string title)
    {
        var wrapper = bench.Add<FavoriteRemoveWrapper>();
        var reports = new List<EventArgsApiExecutorFinished>();
        wrapper.ApiFinished += reports.Add;
        wrapper.RemoveFavorite(SongOf(bench, title).ContentsId);
        bench.StepUntil(() => reports.Count > 0);
        Assert.Equal(-1, Assert.Single(reports).RequestNumber);
        return (reports[0].ApiResult, (ApiStatus)reports[0].StatusCode);
    }

    static List<PluginParloResponseDataGetFavoriteMusicContentsListSub> Read(ApiBench bench, byte sort = 1)
    {
        var n = bench.Succeed<ExecGetFavoriteMusic>(api => api.SetRequestData(sort));
        // The answer is an empty array when there is no list; otherwise its first element holds
        // the number of songs in its head, and the entries follow.
        var count = ExecGetFavoriteMusic.AnswerOf(n).Length == 0 ? 0 : (int)ExecGetFavoriteMusic.AnswerOf(n)[0].Head.m_numContents;
        return [.. Enumerable.Range(0, count).Select(index => ExecGetFavoriteMusic.AnswerOf(n)[0].Entries[(uint)index].Sub)];
    }

    static string Titles(ApiBench bench, byte sort = 1) => string.Concat(Read(bench, sort).Select(entry => entry.m_contentsName));

    [Fact]
    public void SongsAreAppendedMovedSortedAndRemovedByTheirOwnerOnly()
    {
        using var bench = BenchOf("a", "b", "c");
        var owner = bench.LogIn();
        // Adding b, c and a in turn gives the list bca, so index 1 below is c.
        foreach (var title in "bca")
            Assert.Equal((ApiResultState.Success, ApiStatus.Success), Add(bench, $"{title}"));
        var entryOfC = Read(bench)[1].m_userListId;
        // Adding a song that is already there moves it to the end: bca becomes cab.
        Add(bench, "b");
        // Sort 1 is the order of the list and 2 its reverse; 3 is by title and 4 the reverse of
        // that.
        Assert.Equal(["cab", "bac", "abc", "cba"], new byte[] { 1, 2, 3, 4 }.Select(sort => Titles(bench, sort)));

        // Another member sees an empty list and can't delete the owner's entry, even when giving
        // its exact id.
        bench.LogIn();
        Assert.Empty(Read(bench));
        Assert.False(bench.Run<ExecDeleteFavoriteMusic>(api => api.SetRequestData(entryOfC)).IsSuccess);
        bench.LogIn(owner);
        // The owner's deletion of the same id succeeds, which shows that the refusal above was
        // about the member and not the id.
        bench.Succeed<ExecDeleteFavoriteMusic>(api => api.SetRequestData(entryOfC));
        Assert.Equal("ab", Titles(bench));
    }

    // The service removes by entry, so the song's entry is looked up; a song that is no favourite is out already.
    [Fact]
    public void ASongIsTakenOutByItsOwnEntryAndOneThatIsNoneCountsAsOut()
    {
        using var bench = BenchOf("a", "b", "c");
        foreach (var title in "abc")
            Add(bench, $"{title}");

        Assert.Equal((ApiResultState.Success, ApiStatus.Success), Remove(bench, "b"));
        Assert.Equal("ac", Titles(bench));
        // b is gone already, so this has nothing to delete and still counts as a success.
        Assert.Equal((ApiResultState.Success, ApiStatus.Success), Remove(bench, "b"));
        // Here the lookup fails, so the wrapper can't tell whether the song is in the list. It
        // must pass the failure on and not take it for a song already out.
        bench.Service.Faults.Answer("GetFavoriteMusic", ApiStatus.UnknownError);
        Assert.Equal((ApiResultState.OtherError, ApiStatus.UnknownError), Remove(bench, "a"));
        bench.Service.Faults.Clear();
        // Now the lookup works and the deletion itself fails, which must also be reported and
        // leave c in the list.
        bench.Service.Faults.Fail("DeleteFavorite");
        Assert.Equal(ApiResultState.OtherError, Remove(bench, "c").Item1);
        bench.Service.Faults.Clear();
        Assert.Equal("ac", Titles(bench));
    }

    [Fact]
    public void AHundredSongsFitAndNoMore()
    {
        // These are 101 songs titled 100 to 200, one more than fits. In ids, index 0 is song 100
        // and index 99 is song 199.
        using var bench = BenchOf(Enumerable.Range(100, 101).Select(number => $"{number}"));
        ulong[] ids = [.. bench.Service.Get<SongCatalogue>().Songs.Select(song => song.ContentsId)];
        bench.Succeed<ExecRegisterFavoriteMusic>(api => api.SetRequestData(ids[..99]));

        // 99 songs are in, so 199 makes the hundredth. Adding 100 again only moves it to the end
        // and succeeds in a full list, while 200 would be the 101st and is refused.
        Assert.Equal((ApiResultState.Success, ApiStatus.Success), Add(bench, "199"));
        Assert.Equal((ApiResultState.Success, ApiStatus.Success), Add(bench, "100"));
        Assert.Equal((ApiResultState.OtherError, ApiStatus.CountExceeded), Add(bench, "200"));
        Assert.Equal(ApiCommon.StatusCode_CountExceeded,
            bench.Run<ExecRegisterFavoriteMusic>(api => api.SetRequestData(ids)).StatusCode);
        // The refused request for all 101 ids changed nothing: the order is still 101 to 199, then
        // 100, which was moved.
        Assert.Equal([.. ids[1..100], ids[0]], Read(bench).Select(entry => entry.m_contentsId));
    }

    /// <summary>
    /// A plain executor reports CountExceeded as a success, but the wrapper must turn it into a
    /// failure, as the song was not added. Adding also depends on reading the list, so a refusal
    /// there fails it too and b stays out.
    /// </summary>
    [Theory]
    [InlineData("RegisterFavoriteMusic", ApiStatus.CountExceeded)]
    [InlineData("GetFavoriteMusic", ApiStatus.CountExceeded)]
    [InlineData("GetFavoriteMusic", ApiStatus.UnknownError)]
    public void ARefusalIsAFailureAndLeavesTheListAlone(string api, ApiStatus refusal)
    {
        using var bench = BenchOf("a", "b");
        Add(bench, "a");
        bench.Service.Faults.Answer(api, refusal);
        Assert.Equal((ApiResultState.OtherError, refusal), Add(bench, "b"));
        bench.Service.Faults.Clear();
        Assert.Equal("a", Titles(bench));
    }

    [Fact]
    public void AFavouriteOutlastsTheAbsenceOfItsSong()
    {
        using var bench = BenchOf("a", "b");
        Add(bench, "a");
        // The path is taken now, because the song can't be looked up while its file is away.
        var path = SongOf(bench, "a").Path;
        void MoveAndRestart(string from, string to)
        {
            File.Move(from, to);
            // The restart makes the service take stock of the song files anew.
            bench.Service.Kill();
            bench.Service.Revive();
        }

        MoveAndRestart(path, path + ".away");
        Add(bench, "b");
        Assert.Equal("b", Titles(bench));
        MoveAndRestart(path + ".away", path);
        // The entry of a was only hidden while its file was away, and returns to its old place
        // before b.
        Assert.Equal("ab", Titles(bench));
    }
}
