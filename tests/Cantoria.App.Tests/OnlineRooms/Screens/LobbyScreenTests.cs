/*
 * Takes whole apps through the front page and the lobby: filling it, removing a member, opening
 * and leaving the room, coming back after a crash, and following an invitation. Most tests use a
 * Party, whose other members run along while one is worked, so a tap on one screen is followed by
 * a wait on another. The tests of a local service and of an unfit machine need just one app and
 * use a Journey alone.
 */
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineRooms;

public class LobbyScreenTests
{
    [Fact]
    public void ALobbyFillsRefusesAFifthAndLosesAMemberWhomTheOwnerRemoves()
    {
        using var party = new Party();
        var guest = party.Join("はなこ").WaitFor("あなた").WaitFor("オーナーがルームをオープン");
        party.Join("じろう").WaitFor("あなた");
        Assert.True(party.Owner.WaitFor("じろう").CanTap("友だちを招待する"));
        Assert.False(guest.CanTap("メンバーを外す") || guest.CanTap("ルームをオープンする"));

        // The owner, はなこ, じろう and さぶろう make four, which is the limit; しろう is refused as the fifth.
        var last = party.Join("さぶろう").WaitFor("あなた");
        party.Join("しろう").WaitFor(LobbyTexts.Full);
        Assert.False(party.Owner.WaitFor("さぶろう").CanTap("友だちを招待する"));

        party.Owner.Tap("メンバーを外す").Tap("退出させる").WaitFor("参加待ち…");
        last.WaitFor(LobbyTexts.Disconnected).Tap("閉じる").WaitFor("カラオケルームをつくる");
        party.Owner.Tap("ロビーを解散する").Tap("はい");
        guest.WaitFor(LobbyTexts.Dissolved).Tap("閉じる").Tap("メニュー").WaitFor("サポート");
    }

    [Fact]
    public void TheTabBarGoesAwayOnceAndComesBackAndTheWayBackNeverLeadsToARoomThatHasEnded()
    {
        using var party = new Party();
        var guest = party.Join("はなこ");
        party.Owner.WaitFor("はなこ").Tap("ルームをオープンする");
        // The wait ends on whichever label comes first, so a way back that shows up before the
        // room does is caught.
        Assert.False(guest.WaitUntil(() => guest.Sees("に戻る") || guest.CanTap("曲をさがす")).Sees("に戻る"));
        var tabBar = guest.Run(1).Find<TabBarTransitioner>().Owner;
        // Hidden means shifted by exactly the bar's own height; a second shift would give twice
        // that.
        Assert.Equal(-tabBar.Height, tabBar.Y);

        Party.WaitForRoom(guest.Tap("曲をさがす").Tap("ルームに戻る")).Tap("曲をさがす").WaitFor("ルームに戻る");
        party.Owner.Tap("退出").Tap("終了する").WaitFor("ルームをオープンする");
        guest.Tap("ロビーに戻る").Tap("ロビーから退出する").Tap("はい").WaitFor("カラオケルームをつくる").Run(1);

        Assert.Equal(0, tabBar.Y);
        Assert.False(guest.Sees("に戻る"));
    }

    // The app offers the way back while the member is still listed; by the time they say yes, the owner has dropped them.
    [Fact]
    public void AGuestWhomTheOwnerDropsWhileTheyAreAskedToGoBackInStillGetsBackIntoTheRoom()
    {
        using var party = new Party();
        var guest = party.Join("はなこ");
        party.OpenRoom();

        party.Kill(guest);
        party.Owner.Run(10);
        party.Revive(guest).Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor(LobbyTexts.AskReenter);
        // The guest's question is already on screen by now, so the coming yes answers an offer
        // that no longer matches the member list.
        party.Owner.WaitUntil(() => LobbyMembers(party.Owner) == 1, "the guest to be dropped", seconds: 30);

        Party.WaitForRoom(guest.Tap("はい"));
        party.Owner.WaitUntil(() => LobbyMembers(party.Owner) == 2, "the guest to be back");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInvitationLeadsIntoTheLobby(bool atStartUp)
    {
        using var party = new Party();
        party.Owner.Tap("友だちを招待する").Tap("テキストをコピー");
        // The link is the last line of the copied text, so text added after it would break this
        // test.
        var link = party.Owner.Host.ClipboardText.Split('\n')[^1];
        var guest = party.Arrive("はなこ");

        // At start-up the link arrives right after the restart, without waiting for the home page.
        // A running app announces the move first, and that dialog has to be closed.
        if (atStartUp)
            guest.Restart().Deliver(link);
        else
            guest.Deliver(link).WaitFor("カラオケルームに移動します").Tap("閉じる");

        guest.WaitFor("オーナーがルームをオープン").WaitFor("たろう");
    }

    [Fact]
    public void OnALocalServiceTheHelpSaysHowToShareOneAndTheScreenStillWorksAfterIt()
    {
        using var app = Journey.AsNewMember();
        app.Tap("ユニソーラ").WaitFor(FrontPageLayout.LocalServiceHint);
        Assert.DoesNotContain(app.Texts, text => text.Contains("./run"));
        app.Tap("ルームのつくり方").WaitFor("Singing with friends").Tap("戻る");
        app.Tap("カラオケルームに参加する").Tap("入室する").WaitFor(LobbyTexts.NumberMissing).Tap("閉じる");
        app.Tap("カラオケルームをつくる").WaitFor("ルームをオープンする");

        app.Tap("友だちを招待する").WaitFor(OnlineLobby.LocalServiceInvitation);
        Assert.False(app.Sees("テキストをコピー") || app.Sees("install.html"));
    }

    [Fact]
    public void AMachineThatIsUnfitIsToldSoAndStaysWhereItIs()
    {
        using var app = Journey.AsNewMember();
        app.Stage.Provide<IRoomSupport>(new Unfit());

        // The extra second gives a wrongly opened front page time to appear before its absence is
        // checked.
        app.Tap("ユニソーラ").WaitFor(OnlineLobbyViewActivator.NotSupportedMessage).Run(1);

        Assert.False(app.Sees("カラオケルームをつくる"));
    }

    sealed class Unfit : IRoomSupport
    {
        public bool IsSupported => false;
    }

    static int LobbyMembers(Journey member)
    {
        // Instance depends on which stage is current, so without this the count could come from
        // another member's lobby.
        member.Stage.MakeCurrent();
        return OnlineLobby.Instance.Members.Count;
    }
}
