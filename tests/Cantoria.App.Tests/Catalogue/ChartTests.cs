/*
 * Follows a member through the lists of the song-choosing page (favourites, new releases, ranking)
 * and the list of songs sung, by tapping labels and waiting for text or rows. The constructor
 * leaves the app resting on 曲をえらぶ with three songs in the service, so a test starts from its first
 * tap on a tab. Server answers are bent by request name through service.Faults, whose counts show
 * what a tap cost. Dispose closes the app before the service it talks to.
 */
using Cantoria.Service.Catalogue;
using Cantoria.Service.Members;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.Catalogue;

public sealed class ChartTests : IDisposable
{
    const string NoEntries = """{ "pageInfo": {}, "items": [] }""";

    readonly TestService service = BrowsingSteps.ThreeSongs();
    readonly Journey app;

    public ChartTests() => app = Journey.AsMemberOf(service).Tap("曲をえらぶ").Linger();

    public void Dispose()
    {
        app.Dispose();
        service.Dispose();
    }

    [Fact]
    public void FavouritesAreSortedAndRemoved()
    {
        app.Tap("お気に入り").WaitFor("お気に入りはまだありません");
        string[] added = ["いぬ", "うみ", "あかとんぼ"];
        service.Ask(app.Member!.Sign(
            new PluginParloRequestDataRegisterFavoriteMusic([.. added.Select(title => service.SongOf(title).ContentsId)])));

        // A heading turns its own order round on its next tap, even when others are tapped in
        // between: 登録日 gives oldest first here and newest first two lines on.
        app.Tap("登録日").WaitForRows("いぬ うみ あかとんぼ").Tap("曲名").WaitForRows("あかとんぼ いぬ うみ");
        app.Tap("曲名").WaitForRows("うみ いぬ あかとんぼ").Tap("歌手名").WaitForRows("いぬ うみ あかとんぼ");
        app.Tap("登録日").WaitForRows("あかとんぼ うみ いぬ");

        // The failed deletion must leave three rows. The same taps then take out いぬ, the last row.
        service.Faults.Fail("DeleteFavorite");
        app.Tap("お気に入りから削除").Tap("はい").WaitFor("お気に入りの削除に失敗しました").Press(Key.Escape).WaitForRows("あかとんぼ うみ いぬ");
        service.Faults.Clear();
        app.Tap("お気に入りから削除").Tap("はい").WaitForRows("あかとんぼ うみ");
        app.Tap("うみ").WaitFor("歌う").WaitFor("なの会");
    }

    [Fact]
    public void NewReleasesLookFourWeeksBackAndThenRest()
    {
        service.Faults.Answer("GetNewRelease", ApiStatus.Success, NoEntries);

        app.Tap("新曲").WaitFor("最近の新曲はありません").Tap("おすすめ").Linger().Tap("新曲").Linger().WaitFor("最近の新曲はありません");
        // The count spans both visits: empty answers make the first visit look back four times,
        // and the return asks nothing more.
        Assert.Equal(4, service.Faults.CountOf("GetNewRelease"));
    }

    [Fact]
    public void ARequestThatCannotStartDoesNotBlockTheTab()
    {
        // With the API shut down, a request cannot even start. ApiCommon is static, so it has to
        // be initialised again before the next tap can load.
        ApiCommon.FinalizeApi();
        app.Tap("新曲").WaitFor("読み込めませんでした").Tap("おすすめ").Linger();
        ApiCommon.InitializeApi();

        app.Tap("新曲").Tap("うみ").Linger();
        Assert.Equal(ViewType.ViewSearch_Detail, app.Page);
    }

    [Theory]
    [InlineData("曲をえらぶ", "お気に入り", "GetFavoriteMusic", "お気に入りはまだありません")]
    [InlineData("曲をえらぶ", "新曲", "GetNewRelease", "いぬ")]
    [InlineData("曲をえらぶ", "ランキング", "GetMusicRanking", "ランキングはこれからです")]
    [InlineData("りれき", "歌った曲", "PlayHistory", "歌った曲はまだありません")]
    public void AListThatTimesOutFreesTheScreenAndCanBeTriedAgain(string page, string tab, string api, string answer)
    {
        service.Faults.Stall(api);
        app.Tap(page).Tap(tab).WaitFor("もう一度試す").Settle();
        // Dialogs would cover the retry button, so they are closed until none is left, however
        // many the time-out raised.
        while (app.CanTap("閉じる"))
            app.Tap("閉じる").Linger();
        service.Faults.Clear();
        Assert.False(app.Tap("もう一度試す").WaitFor(answer).Sees("もう一度試す"));
    }

    [Fact]
    public void TheRankingIsAskedForAgainUntilThereIsOne()
    {
        service.Faults.Answer("GetMusicRankingTerm", ApiStatus.Success, NoEntries);
        app.Tap("ランキング").WaitFor("ランキングデータが\nありませんでした").Press(Key.Escape);
        Assert.Equal(2, service.Faults.CountOf("GetMusicRankingTerm"));
        service.Faults.Clear();
        app.Tap("もう一度試す").WaitFor("ランキングはこれからです").Tap("おすすめ").Linger();

        // うみ is sung twice and いぬ once, so うみ ranks first and いぬ second.
        var member = service.Get<Accounts>().Authenticate(app.Member!.AuthToken)!;
        foreach (var title in (string[])["いぬ", "うみ", "うみ"])
            service.Get<PlayLog>().Record(member.Id, service.SongOf(title));
        app.Tap("ランキング").WaitForRows("うみ いぬ").WaitFor("2 位");
    }
}
