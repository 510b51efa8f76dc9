/*
 * Runs whole lobby sessions of several visitors against one service: meeting, refusals, silence,
 * restarts, late answers and expired tokens. The constructor lets the owner open a lobby and keeps
 * its number, which Join and Refusal then enter for others. Run drives everything by advancing the
 * service's clock and stepping the visitors frame by frame. Requests need such frames to be
 * answered and acted on, so each action is followed by a Run before its result is checked.
 */
namespace Cantoria.App.Tests;

public sealed class OnlineLobbyTests : IDisposable
{
    const float Frame = 0.1f;

    readonly TestService service = new();
    readonly List<LobbyVisitor> visitors = [];
    readonly LobbyVisitor owner, guest;
    readonly string number;

    public OnlineLobbyTests()
    {
        (owner, guest) = (Arrive("主"), Arrive("客"));
        owner.Lobby.CheckExistingAndRequestCreateLobby();
        Run(1);
        number = owner.Lobby.LobbyId;
    }

    public void Dispose()
    {
        // Visitors hold connections to the service, so they are disposed before it.
        visitors.ForEach(visitor => visitor.Dispose());
        service.Dispose();
    }

    [Fact]
    public async Task MembersMeetByNumberInviteOthersAndPartWhenTheOwnerLeaves()
    {
        Join(guest);
        Assert.Equal(["主", "客"], guest.Names);
        Assert.Equal((true, false, 0), (owner.Lobby.IsOwner, guest.Lobby.IsOwner, guest.Lobby.RunningApiCount));
        Assert.Equal(TestService.Epoch.UtcDateTime, guest.Lobby.LobbyCreateTime);

        guest.Lobby.RequestInvite();
        string link = $"{service.Address}cwa/install.html?id={owner.Member.PublicId}&room={number}&openExternalBrowser=1";
        Assert.Equal($"ユニソーラやりませんか？ルームナンバーは {number}です。 \n{link}", guest.Shared);

        owner.Lobby.RequestExitLobby();
        Run(2);
        // The owner who left on purpose sees no dialog and still has the old number, while the
        // guest is told that the lobby was dissolved.
        Assert.Equal((false, null, number), (owner.IsConnected, owner.Dialog, owner.Lobby.LobbyId));
        Assert.Equal((false, LobbyTexts.Dissolved, 0), (guest.IsConnected, guest.Dialog, guest.Names.Length));
        Assert.Contains("ユニソーラ", await service.Http.GetStringAsync(link));
    }

    [Fact]
    public void EachRefusalHasItsOwnExplanation()
    {
        Assert.Equal(LobbyTexts.NumberMissing, Refusal(""));
        Assert.Equal(LobbyTexts.NoSuchRoom, Refusal("1"));
        // Characters with a meaning in an address must not turn the entry into another valid
        // request: both this and ".." count as unknown rooms.
        Assert.Equal(LobbyTexts.NoSuchRoom, Refusal($"{number}?"));
        Assert.Equal(LobbyTexts.NoSuchRoom, Refusal(".."));
        // The quote in the second status would break JSON text if it were not escaped on the way.
        foreach (var (status, text) in new[] { ("prepareopen", LobbyTexts.Opening), ("a\"b", LobbyTexts.Extending) })
        {
            owner.Lobby.RequestUpdateStatus(status);
            Run(0.3);
            Assert.Equal(text, Refusal(number));
        }

        // An empty status lifts the refusal, so that the seats can be filled.
        owner.Lobby.RequestUpdateStatus("");
        // Counting starts at 1 because the owner has the first seat; the guest then finds none
        // left.
        for (int seat = 1; seat < LobbyWire.MaxMembers; seat++)
            Join(Arrive("先客"));
        Assert.Equal(LobbyTexts.Full, Refusal(number));

        // A success status with JSON that breaks off is treated like a lost connection.
        service.Faults.Answer("Lobbies", ApiStatus.Success, "{\"id\": [");
        Assert.Equal(LobbyTexts.NoConnection, Refusal(number));
        // The service does not come back after this, so it has to be the last case.
        service.Kill();
        Assert.Equal(LobbyTexts.NoConnection, Refusal(number));
    }

    [Fact]
    public void ASilentOwnerIsAwaitedAndASilentGuestDropped()
    {
        Join(guest);
        // Only the guest is stepped while the service's clock runs, so the owner sends nothing for
        // 23 seconds. The owner's place is kept under a waiting text, and the name returns once
        // both run again.
        Run(23, guest);
        Assert.Equal([LobbyTexts.AwaitingReturn, "客"], guest.Names);
        Run(7);
        Assert.Equal(["主", "客"], guest.Names);

        // With the roles swapped, the silent guest loses the place altogether and learns of it on
        // its next steps.
        Run(24, owner);
        Assert.Equal(["主"], owner.Names);
        Run(2);
        Assert.Equal((LobbyTexts.Disconnected, false, ""), (guest.Dialog, guest.IsConnected, guest.Lobby.LobbyId));
    }

    [Fact]
    public void AfterARestartTheSavedLobbyIsOfferedAgain()
    {
        Join(guest);
        // Only the state is reset; the saved lobby remains, as it would after a restart. The
        // callback that asks for a number must therefore not be called.
        guest.Lobby.CurrentState = OnlineLobby.State.NotConnetted;

        guest.Lobby.CheckExistingAndRequestJoinLobby(() => Assert.Fail("Asked for a number."));
        Run(0.3);
        Assert.Equal(LobbyTexts.AskReenter, guest.Dialog);
        guest.Press("はい");
        Run(1);

        Assert.Equal(["主", "客"], guest.Names);
    }

    [Fact]
    public void TheOldLobbysLateDeletionLeavesTheNewOneAlone()
    {
        owner.Lobby.CurrentState = OnlineLobby.State.NotConnetted;
        owner.Lobby.CheckExistingAndRequestCreateLobby();
        Run(0.3);
        Assert.Equal(LobbyTexts.AskReplace, owner.Dialog);

        // Requests that name the old lobby are held, so its deletion is answered only after the
        // new lobby is open. That late answer must neither close the new lobby nor stay counted as
        // running.
        service.Faults.Stall(number);
        owner.Press("はい");
        Run(1);
        service.Faults.Clear();
        Run(2);

        Assert.Equal((true, null, 0), (owner.IsConnected, owner.Dialog, owner.Lobby.RunningApiCount));
        Assert.NotEqual(number, owner.Lobby.LobbyId);
    }

    [Fact]
    public void APollFromALobbyThatHasBeenLeftIsIgnored()
    {
        // A poll of the first lobby hangs while the owner opens a second one, and its answer
        // arrives afterwards.
        service.Faults.Stall(number);
        Run(1.5);
        owner.Lobby.RequestCreateLobby();
        Run(0.3);
        service.Faults.Clear();
        Run(1);

        Assert.Equal((true, null), (owner.IsConnected, owner.Dialog));
    }

    [Fact]
    public void ExpiredTokensAreRenewedUntilTheAccountIsGone()
    {
        // Only the lobby's token is spoilt here; the login token can still obtain a new one.
        owner.Lobby.Token = "expired";
        Join(guest);
        Assert.Equal(["主", "客"], owner.Names);

        // Now the login token is bad as well. C# evaluates owner.Lobby before the right-hand side,
        // so the owner's stage is already current when the static login token is set.
        owner.Lobby.Token = TolvSmph.ServerApi.LoginManager.AuthToken = "expired";
        guest.Lobby.RequestExitLobby();
        Run(3);
        Assert.Equal(["主"], owner.Names);
        Assert.Null(owner.Dialog);

        // With the account deleted no renewal can succeed, and the owner is disconnected with an
        // explanation.
        service.Ask(owner.Member.Sign(new PluginParloRequestDataDeleteMember()));
        Run(2);
        Assert.Equal((false, LobbyTexts.TokenFailed), (owner.IsConnected, owner.Dialog));
    }

    [Fact]
    public void AGuestWhoHasUsedUpTheGuessesStillLearnsThatTheLobbyIsGone()
    {
        Join(guest);
        // Ten wrong numbers use up the guest's allowance, which must not stop its polls from
        // reporting the lobby's end.
        for (int guess = 0; guess < 10; guess++)
            guest.Lobby.GetJoinValid("1", showDialog: false, (_, _, _) => { });
        Run(0.3);

        owner.Lobby.RequestExitLobby();
        Run(2);

        Assert.Equal((false, LobbyTexts.Dissolved), (guest.IsConnected, guest.Dialog));
    }

    LobbyVisitor Arrive(string name)
    {
        visitors.Add(new LobbyVisitor(service, name));
        return visitors[^1];
    }

    void Join(LobbyVisitor visitor)
    {
        Run(0.2);
        visitor.Lobby.CheckStatusAndRequestJoinLobby(number);
        Run(2);
    }

    /// <summary>
    /// Returns the text of the dialog that refuses the number, then closes it so that the next call
    /// cannot read an old one. Only the guest is stepped, so a prepared fault meets the guest's
    /// request and not another visitor's poll.
    /// </summary>
    string? Refusal(string entered)
    {
        guest.Lobby.CheckStatusAndRequestJoinLobby(entered);
        Run(0.5, guest);
        string? text = guest.Dialog;
        guest.Press("閉じる");
        Assert.False(guest.IsConnected);
        return text;
    }

    /// <summary>
    /// Runs whole frames, three for 0.3 seconds. The service's clock advances once per frame, even
    /// when one visitor runs alone, and that is what makes the others look silent.
    /// </summary>
    void Run(double seconds, LobbyVisitor? alone = null)
    {
        for (int frame = 0; frame < Math.Round(seconds / Frame); frame++)
        {
            service.Time.Advance(TimeSpan.FromSeconds(Frame));
            foreach (var visitor in alone is null ? visitors : [alone])
                visitor.Step(Frame);
        }
    }
}
