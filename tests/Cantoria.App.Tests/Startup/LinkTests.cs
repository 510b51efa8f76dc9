/*
 * Follows invitation and song links from their text to the view they open. One theory reads the
 * text alone with LaunchUrlParser; the other tests run the app through Journey against a
 * TestService that holds a single song. A link comes in by two ways: StartWith sets it as the
 * launch address, and Deliver hands it to an app that already runs. View, lobby and received link
 * are read from statics, so the order of steps matters where a host and a guest share a test.
 */
using Cantoria.Service.Catalogue;

namespace Cantoria.App.Tests.Startup;

public sealed class LinkTests : IDisposable
{
    readonly TestService service = new([new TestSong("さくら")]);

    static ViewType Page => MainScreen.Current.Navigator.currentPage.viewType;

    string RequestNo => service.Get<SongCatalogue>().Songs.Single().RequestNo;

    public void Dispose() => service.Dispose();

    /// <summary>
    /// The values must follow an address, id before room: the first row gives "ABC 123" and ignores
    /// x=1, while swapped, incomplete or bare parameters give null.
    /// </summary>
    [Theory]
    [InlineData("https://a/install?id=ABC&room=123&x=1", "ABC 123")]
    [InlineData("https://a/install?room=123&id=ABC", null)]
    [InlineData("https://a/install?id=ABC", null)]
    [InlineData("id=ABC&room=123", null)]
    public void AnInvitationNamesTheMemberAndThenTheRoom(string link, string? expected)
    {
        var parser = new LaunchUrlParser(link);
        Assert.Equal(expected, parser.Parse() ? $"{parser.GetZorpId()} {parser.GetRoomNumber()}" : null);
    }

    /// <summary>
    /// A null key means that the link must end at home. A key of 9 still opens the song, but shows
    /// as 標準.
    /// </summary>
    [Theory]
    [InlineData("cantoria://reserve?reqno=SONG&key=-7", "♭7")]
    [InlineData("cantoria://reserve?reqno=SONG&key=9", "標準")]
    [InlineData("cantoria://reserve?reqno=SONG", null)]
    [InlineData("cantoria://reserve?reqno=0&key=0", null)]
    [InlineData("cantoria://other?reqno=SONG&key=0", null)]
    public void ASongLinkOpensItsSongOnceOrElseHome(string link, string? key)
    {
        using var app = StartWith(link.Replace("SONG", RequestNo)).WaitForHome().Run(1.5);
        Assert.Equal(key is null ? ViewType.ViewHome : ViewType.ViewSearch_Detail, Page);
        Assert.True(key is null || app.Sees(key));

        // A second pass through the splash must end in the menu even for the rows that opened a
        // song: a link that was kept would open it again.
        app.Tap("メニュー").Run(1).Find<InitialViewManager>().BackToSplash();
        app.Run(3);
        Assert.Equal(ViewType.ViewMenu, Page);
    }

    [Fact]
    public void ALinkReachesTheRunningAppButDoesNotInterruptASong()
    {
        using var app = Journey.AsMemberOf(service);
        app.Deliver($"cantoria://reserve?reqno={RequestNo}&key=2").WaitFor("♯2").Settle().Sing();
        app.Deliver($"cantoria://reserve?reqno={RequestNo}&key=5")
            .WaitUntil(() => app.Log.Lines.Any(line => line.Contains("Karaoke is playing")));
        // The refused link is dropped, not left waiting for the song to end.
        Assert.Empty(LaunchURLReceiver.ReceivedURL!);
    }

    [Fact]
    public void ALinkThatWritesTheNumberWithoutItsHyphenLeadsToAScoreThatIsKept()
    {
        using var app = Journey.AsMemberOf(service);
        app.Deliver($"cantoria://reserve?reqno={RequestNo.Replace("-", "")}&key=0").WaitFor("楽曲情報").Settle();
        app.ChooseScoring().Sing(Singer.InTune);

        const string failed = "採点結果の登録に失敗しました";
        // Waiting for either outcome ends the wait at a failure too, instead of running out the
        // 600 seconds.
        app.WaitUntil(() => app.Sees("総合得点") || app.Sees(failed), "a result", seconds: 600);
        Assert.False(app.Sees(failed));
        Assert.Equal(RequestNo, app.Find<SongDetail>().GetTargetContentsRequestNo());
    }

    [Fact]
    public void AnInvitationLeadsIntoItsLobbyEvenThroughRegistration()
    {
        using var host = Journey.AsMemberOf(service, "はなこ");
        OnlineLobby.Instance.RequestCreateLobby();
        host.WaitUntil(() => OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected);
        // Read before the guest starts, because the same static then tells of the guest's lobby.
        var room = OnlineLobby.Instance.LobbyId;
        var invitation = $"{service.Address}cwa/install.html?id={host.Member!.PublicId}&room=";

        using var guest = StartWith(invitation + room, nickname: null);
        guest.OpenRegistration().Fill("ニックネーム欄", "たろう").Tap("登録する").WaitFor("カラオケルームに移動します").Tap("閉じる");
        guest.WaitUntil(() => Page == ViewType.ViewOnlineRoom
            && OnlineLobby.Instance.CurrentState == OnlineLobby.State.Connected);
        Assert.Equal(room, OnlineLobby.Instance.LobbyId);
        guest.WaitFor("はなこ");

        // The lobby that the first pass found must not vouch for the next link's.
        OnlineLobby.Instance.RequestExitLobby();
        // The exit must be complete before the next link, or the old connection could still be
        // found.
        guest.WaitUntil(() => OnlineLobby.Instance.CurrentState == OnlineLobby.State.NotConnetted);
        guest.Deliver(invitation + "0").WaitFor("カラオケルームに移動します").Tap("閉じる").WaitFor("招待URLが古い").Tap("閉じる").WaitForHome();
    }

    Journey StartWith(string link, string? nickname = "たろう") =>
        new(service, nickname: nickname, equip: _ => LaunchLinks.Current.LaunchAddress = link);
}
