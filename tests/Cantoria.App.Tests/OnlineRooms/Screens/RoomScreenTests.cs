/*
 * Drives the open room through its screens: chat, cheers, member tiles, bookings, remaining time,
 * the settings panel and re-entry. Each test starts from an owner and a guest already in the room,
 * works one of them, and reads the effect on either screen while Party steps the other. Many waits
 * are set against the five seconds between two reads of the member list, so a shorter run may miss
 * a change that a longer one sees. Calls through an Instance refer to the current stage, which
 * makes it matter which member ran last.
 */
using SkiaSharp;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineRooms;

public sealed class RoomScreenTests : IDisposable
{
    readonly Party party = new(new TestSong("さくら"));
    readonly Journey owner, guest;

    /// <summary>
    /// xUnit creates an instance for each test, so no room is shared between tests. The guest joins
    /// first because OpenRoom waits until the lobby lists all the party's members. Only the guest
    /// is given a camera.
    /// </summary>
    public RoomScreenTests()
    {
        (owner, guest) = (party.Owner, party.Join("はなこ", new FakeCamera(64, 48)));
        party.OpenRoom();
    }

    public void Dispose() => party.Dispose();

    [Fact]
    public void TheChatCarriesAnyTextKeepsThirtyMessagesAndEndsWithTheRoom()
    {
        var longest = new string('&', OnlineChat.MaxLength);
        // The first Enter falls on an empty field and must send nothing, and the extra x must be
        // cut off. Single below fails if a blank message went out as well.
        guest.Tap("メッセージを入力").Press(Key.Enter).Type(longest + "x").Press(Key.Enter);
        owner.WaitFor(longest);
        Assert.Equal(("はなこ", longest), OnlineChat.Instance.Messages.Select(each => (each.userName, each.message)).Single());

        // Sends <0> to <30>, one more than the log holds. With the long message before them that
        // makes 32, so the long one and <0> drop out and <1> to <30> remain.
        for (var i = 0; i < OnlineChat.maxLogCount + 1; i++)
            guest.Type($"<{i}>").Press(Key.Enter);
        owner.WaitFor("<30>").Run(1);
        var chat = Stage.FindComponent<OnlineChatView>()!;
        Assert.Equal(Enumerable.Range(1, 30).Select(i => $"<{i}>"), owner.Texts.Where(text => text.StartsWith('<')));
        // The view must have followed the newest message, to within one unit of the end.
        Assert.InRange(chat.scrollRect.MaxOffset - chat.scrollRect.Offset, 0, 1);

        owner.Tap("退出").Tap("終了する").Tap("ルームをオープンする");
        Assert.True(Party.WaitForRoom(owner).Sees("メッセージはまだありません"));
    }

    [Fact]
    public void EveryCheerPlaysOnBothScreensAndGoesAndASixthCutsTheOldestShort()
    {
        SceneObject[] stages = [owner.Find<CheeringItemPresenter>().Owner, guest.Find<CheeringItemPresenter>().Owner];
        foreach (var item in new CheeringItemDefinitions().Items)
            guest.Tap(item.name);
        // An unknown name must add nothing: the lists below still have six entries, one for each
        // defined item.
        CheeringItemProtocol.Instance.SendCheeringItem("unknown");
        guest.Run(0.3);
        // Five cheers may stand at full strength together. The sixth makes the first fade early,
        // so after 0.3 seconds it alone has an alpha below 1.
        Assert.All(stages, stage => Assert.Equal(
            [true, false, false, false, false, false], stage.Children.Select(item => item.Alpha < 1)));

        guest.Run(4);
        Assert.All(stages, stage => Assert.Empty(stage.Children));
    }

    [Fact]
    public void TilesShowThePictureAndTheMarksOfEachMembersSwitches()
    {
        // Both tiles are the guest's: the first place on the guest's own screen and the second on
        // the owner's.
        var (own, other) = (guest.Find<OnlineRoomMemberView>().views[0], owner.Find<OnlineRoomMemberView>().views[1]);
        guest.WaitUntil(() => HasPicture(own) && HasPicture(other), "the pictures");
        Assert.Equal(("はな", own.iconImage.Fill), (other.nameField.Text, other.iconImage.Fill));
        Assert.False(other.voiceIcon.IsActive || other.videoIcon.IsActive);

        // The labels name the present state, so tapping マイク オン turns the microphone off. The
        // tile's icons mark what is off, which is why both were inactive before.
        guest.Tap("ルームの設定").Tap("マイク オン").Tap("カメラ オン").WaitUntil(() => other.videoIcon.IsActive && other.voiceIcon.IsActive);
        guest.Step(2);
        Assert.False(HasPicture(other) || HasPicture(own));

        guest.Tap("カメラ オフ").Tap("マイクの切りかえ").WaitUntil(() => HasPicture(other) && !other.voiceIcon.IsActive);
        // Left alone, the panel goes away by itself, and its labels with it.
        guest.WaitUntilGone("カメラ オン", seconds: 3);

        static bool HasPicture(OnlineRoomMemberView.MemberView tile) => ((Image)tile.videoImage.Owner).Sprite is not null;
    }

    [Fact]
    public void BookingsAreShownSwappedAndRemoved()
    {
        Assert.False(owner.CanTap("スタート"));
        // These titles are not in the party's catalogue, so a request number is passed; without
        // one, BookDirectly would look the title up and throw.
        foreach (var title in (string[])["一曲目", "二曲目", "三曲目"])
            party.BookDirectly(owner, title, requestNo: "1");

        // Two bookings are shown by title and the third only counted, hence 他 1曲. The swap puts
        // 二曲目 first, and cancelling then takes out 一曲目 in second place.
        owner.WaitFor("予約曲数\u3000他 1曲").Tap("入れかえ").Tap("予約を取り消す").WaitFor("他 0曲");

        Assert.Equal(["二曲目", "三曲目"], owner.Texts.Where(text => text.EndsWith("曲目", StringComparison.Ordinal)));
        Assert.True(owner.CanTap("スタート"));
    }

    [Fact]
    public void TheRemainingTimeIsShownAndWarnedOfForOneMinute()
    {
        const string Warning = "ルームの残り時間は10分です";
        var time = guest.Find<OnlineRoomRemainTimeView>();
        // A little of the hour has already gone, and minutes are rounded down. Taking 49 off then
        // leaves between 10 and 11 minutes, shown as 10分.
        Assert.Equal("59分", Shown());

        Pass(minutes: 49);
        guest.WaitFor(Warning, seconds: 3).Tap("お知らせを閉じる").WaitUntilGone(Warning, seconds: 1);
        Assert.Equal("10分", Shown());
        // The owner has not closed anything, and gets the warning without a button to close it. It
        // leaves that screen only after another minute has been taken off.
        Assert.False(owner.WaitFor(Warning, seconds: 3).CanTap("お知らせを閉じる"));

        Pass(minutes: 1);
        owner.WaitUntilGone(Warning, seconds: 3);
        Assert.Equal("9分", Shown());

        // From two hours on only whole hours are shown, so 125 minutes give 2時間. 60.5 minutes stay
        // in minutes, rounded down, and a negative time shows as zero.
        foreach (var (minutes, text) in ((double, string)[])[(125, "2時間"), (60.5, "60分"), (-3, "0分")])
        {
            // Checked without running a frame, so the room's real remaining time cannot overwrite
            // the value first.
            time.SetRemainTime(TimeSpan.FromMinutes(minutes));
            Assert.Equal(text, Shown());
        }

        // The time is drawn as several images, so their texts are joined to get what a person
        // reads.
        string Shown() =>
            string.Concat(time.Owner.GetComponentsInChildren<Image>().Select(image => ((TextSprite)image.Sprite!).Text));

        // Moving the clock instead would have the members dropped for their silence.
        void Pass(int minutes)
        {
            party.MoveRoomEnd(TimeSpan.FromMinutes(-minutes));
            // MoveRoomEnd only sends a request. The run gives both screens time to learn the new
            // end.
            owner.Run(5.5);
        }
    }

    [Fact]
    public void TheEndOfTheHourIsAnnouncedAndAQuarterOfAnHourLaterEverybodyIsBackAtTheFront()
    {
        // Takes off the full length of the room, which puts its end at about the moment it opened,
        // already past.
        party.MoveRoomEnd(-OnlineLobbyView.RoomLength);

        // The owner alone decides, so the owner alone learns in time what another hour takes.
        owner.WaitFor("新しく60分ご利用いただけます", seconds: 8).Tap("閉じる");
        Assert.All([owner, guest], member => Assert.True(member.WaitFor("ルームの終了時刻を過ぎました", seconds: 8).CanTap("曲をさがす")));
        Assert.False(guest.Sees("新しく60分"));

        // Shifts the end by the manager's own limit, so the test need not wait out the overtime
        // and follows the constant if it changes.
        party.MoveRoomEnd(TimeSpan.FromMinutes(OnlineRoomManager.OnlineRoomOverTimeForForceExit));

        Assert.All([owner, guest], member =>
        {
            member.WaitFor(OnlineRoomManager.DialogMessage_RoomTimeOver, seconds: 10);
            // The room also goes away under the members here, but they must be told that time ran
            // out, not that the lobby was dissolved or the connection lost.
            Assert.False(member.Sees(LobbyTexts.Dissolved) || member.Sees(LobbyTexts.Disconnected));
            Assert.False(member.Tap("閉じる").WaitFor("カラオケルームをつくる", seconds: 10).Find<OnlineRoomManager>().IsConnected);
        });
    }

    [Fact]
    public void ABalloonKeepsTheColoursItWasSentInWhileMembersCome()
    {
        guest.Tap("メッセージを入力").Type("やあ").Press(Key.Enter);
        var (balloon, tile) = (guest.Find<ChatMessageView>(), guest.Find<OnlineRoomMemberView>().views[0]);
        Assert.Equal(tile.iconImage.Fill, balloon.iconImage.Fill);
        // Read before the newcomer joins. The later run of 6.5 seconds is longer than the gap
        // between two reads of the member list, so new colours would have shown by the comparison.
        var sent = (balloon.iconImage.Fill, balloon.balloon.Fill);

        // The ids are random, so the newcomer may or may not deal the colours anew. What was written stays as it was.
        Party.WaitForRoom(party.Join("じろう")).Run(6.5);

        Assert.Equal(sent, (balloon.iconImage.Fill, balloon.balloon.Fill));
    }

    // The colours are dealt anew when somebody goes. Balloons written before keep theirs, on the room's chat and on the
    // song's, which is built only when the first song starts.
    [Fact]
    public void ABalloonKeepsItsColoursAndNameOnEveryScreenAfterAMemberHasLeft()
    {
        var third = Party.WaitForRoom(party.Join("じろう"));
        Journey[] all = [owner, guest, third];
        // Messages are sent only once all screens list three members, so that their colours are
        // dealt from the same list.
        owner.WaitUntil(() => all.All(member => Tiles(member).Count() == 3), "the third tile everywhere", seconds: 8);
        string[] texts = ["おはよう", "こんにちは", "こんばんは"];
        foreach (var (member, text) in all.Zip(texts))
            member.Tap("メッセージを入力").Type(text).Press(Key.Enter);
        owner.WaitUntil(() => Balloons(owner).Count == 3, "the three messages");
        var sent = Balloons(owner);
        // The colours must differ to begin with, or a change of colour could not be told further
        // down.
        Assert.Equal(3, sent.Values.Select(colours => colours.Icon).Distinct().Count());

        // The lower of the two guests goes, so that the other one moves down a place and takes another colour.
        var isGuestLower = string.CompareOrdinal(guest.Member!.PublicId, third.Member!.PublicId) < 0;
        var (leaver, stayer) = isGuestLower ? (guest, third) : (third, guest);
        // Keeps the colour of the member who stays, found by the message that member wrote, to
        // recognise the new deal by.
        var (name, before) = (stayer == guest ? "はなこ" : "じろう", sent[texts[Array.IndexOf(all, stayer)]].Icon);
        leaver.Tap("退出").Tap("退出する");
        // Waits until the remaining guest's tile really has another colour. Without this the
        // balloons could match simply because nothing had been dealt yet.
        owner.WaitUntil(
            () => Tiles(owner).Count() == 2 && Tiles(owner).Single(tile => tile.fullName.Text == name).iconImage.Fill != before,
            "the colours to be dealt anew", seconds: 8);
        Assert.Equal(sent, Balloons(owner));

        party.BookDirectly(owner, "さくら");
        party.Sing(owner, "さくら", Singer.InTune);
        var onSong = owner.Find<OnlineKaraokeListenerView>().goOnlineChat.GetComponentsInChildren<ChatMessageView>().ToList();
        Assert.Equal(3, onSong.Count);
        // The owner now has two balloons for each text, one in each chat. Single inside Balloons
        // throws if the two differ.
        Assert.Equal(sent, Balloons(owner));

        static IEnumerable<OnlineRoomMemberView.MemberView> Tiles(Journey member) =>
            member.Find<OnlineRoomMemberView>().views.Where(tile => tile.viewRoot.IsActive);

        // Every balloon on every screen, each text with the one pair of colours and the initials that all its balloons have.
        static Dictionary<string, (Brush Icon, Brush Balloon, string Initials)> Balloons(Journey member) => member.Stage.Root
            .GetComponentsInChildren<ChatMessageView>(includeInactive: true)
            .GroupBy(view => view.messageField.Text)
            .ToDictionary(
                group => group.Key,
                group => group.Select(view => (view.iconImage.Fill, view.balloon.Fill, view.nameText.Text)).Distinct().Single());
    }

    // Colours go by the room's member list, which each screen reads for itself every five seconds. A newcomer who comes
    // just after those reads must not have one colour on one screen and another on the next for that long.
    [Fact]
    public void EveryScreenGivesANewcomerAndTheOthersTheSameColoursWithinASecondOrTwo()
    {
        // Stops one tap short of entering, so that the moment of joining can be chosen.
        var late = party.Arrive("じろう").Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor("ルームナンバーを入力").Type(party.Number);
        Journey[] all = [owner, guest, late];
        var read = LastReads();
        // Both members must have read the list since the times were noted. The tap that follows
        // then comes early in the five-second gap, the worst case for a newcomer.
        late.WaitUntil(() => LastReads().Zip(read).All(pair => pair.First > pair.Second), "the room's member list to be read");

        late.Tap("入室する").WaitUntil(() => all.All(member => Colours(member).Count == 3), "the newcomer's tile everywhere");
        // Two seconds is well under the gap between reads, so waiting for the next regular read
        // would fail here.
        late.WaitUntil(() => all.All(member => Colours(member).SequenceEqual(Colours(late))), "the same colours", seconds: 2);
        Assert.Equal(3, Colours(late).Select(tile => tile.Fill).Distinct().Count());

        // Leaves out the newcomer, who is not in the room yet and has no read to compare.
        double[] LastReads() => [.. all[..2].Select(member => member.Find<OnlineRoomManager>().RoomMemberUpdateHolmTime)];

        // Sorted by name because the screens order their tiles differently: the guest's own tile
        // is first there but second for the owner.
        static List<(string Name, Brush Fill)> Colours(Journey member) =>
        [
            .. member.Find<OnlineRoomMemberView>().views.Where(tile => tile.viewRoot.IsActive)
                .Select(tile => (tile.fullName.Text, tile.iconImage.Fill)).OrderBy(tile => tile.Item1, StringComparer.Ordinal),
        ];
    }

    [Fact]
    public void TheSettingsPanelTakesAClickWhileItFadesAway()
    {
        var panel = guest.Tap("ルームの設定").WaitFor("マイク オン").Find<OnlineRoomSettingPanelView>();
        // Takes the pointer off the panel, since resting on it would keep it up.
        guest.Stage.Input.PointerMove(Vector2.Zero);
        // Catches the panel partway through its fade, where it is still visible but already going.
        guest.WaitUntil(() => panel.panel.Alpha < 0.7f, "the panel to fade", seconds: 4);

        guest.Host.Click(panel.muteVoiceButton.ScreenCenter);

        Assert.False(OnlineRoomVoiceActivity.Instance.IsSelfVoiceActive);
        // Half a second later the panel must still be usable and show the new state; the click has
        // stopped the fade.
        Assert.True(guest.Run(0.5).CanTap("マイク オフ"));
    }

    // As a hand does it: the pointer goes to the gear, then to the switch, and rests there a while, which keeps the panel
    // up; the next round's gear sends it away first and brings it back.
    [Fact]
    public void EveryClickOnASwitchOfTheSettingsPanelAfterTheGearTakesEffect()
    {
        var panel = owner.Find<OnlineRoomSettingPanelView>();
        // The delays run from one frame or so after the gear, while the panel is still coming in,
        // to a time when it has long been up.
        foreach (var delay in new[] { 0.02, 0.06, 0.2, 1, 2.2, 1 })
        {
            // From the second round on, the pointer has rested on the switch for three seconds and
            // the panel is still up, so the gear has to close it before it can open it.
            if (panel.panel.IsShown)
            {
                Click(panel.gear.ScreenCenter);
                Assert.False(owner.Run(0.3).Find<OnlineRoomSettingPanelView>().panel.IsShown, "the gear closes the panel");
            }
            Click(panel.gear.ScreenCenter);
            owner.Run(delay);
            var wasOn = OnlineRoomVoiceActivity.Instance.IsSelfVoiceActive;
            // Each successful click flips the microphone, so the rounds use the two buttons in
            // turn.
            var button = wasOn ? panel.muteVoiceButton : panel.unmuteVoiceButton;
            Assert.True(button.IsShown, $"the switch is there {delay} s after the gear");
            Click(button.ScreenCenter);
            // One frame must be enough for the click to count.
            owner.Step();
            Assert.True(wasOn != OnlineRoomVoiceActivity.Instance.IsSelfVoiceActive, $"the click {delay} s after the gear");
            owner.Run(3);
        }

        // Press and release come with no frame between them, the shortest click there is.
        void Click(Vector2 point)
        {
            owner.Stage.Input.PointerMove(point);
            owner.Stage.Input.PointerDown(point);
            owner.Stage.Input.PointerUp(point);
        }
    }

    // A press off the panel sends it away however soon after the gear, even while it still comes in, and goes on to do
    // what it would have done: the field takes the focus, and a press on the area around the panel does not reopen it.
    [Fact]
    public void APressOffTheSettingsPanelClosesItAtOnceAndTheGearClosesWhatItOpened()
    {
        var panel = owner.Find<OnlineRoomSettingPanelView>();
        var area = panel.Owner.ScreenBounds;
        // Lies inside the area that belongs to the view but off the panel itself, so the press
        // reaches the view without hitting a switch.
        var besidePanel = new Vector2(area.Left + 20, area.Top + 20);
        var field = new Onlooker(owner.Stage).Reach("メッセージを入力")!.Value;
        foreach (var (where, delay) in ((Vector2, double)[])[(besidePanel, 0.02), (field, 0.1), (besidePanel, 0.6), (field, 1.2)])
        {
            // A press in the corner takes the focus from the field, so the focus check at the end
            // of the round speaks for this round alone.
            owner.Stage.Input.PointerDown(Vector2.Zero);
            owner.Stage.Input.PointerUp(Vector2.Zero);
            Click(panel.gear.ScreenCenter);
            Assert.True(owner.Run(delay).Find<OnlineRoomSettingPanelView>().panel.IsShown, $"the panel {delay} s after the gear");
            Click(where);
            Assert.False(owner.Run(0.3).Find<OnlineRoomSettingPanelView>().panel.IsShown, $"a press {delay} s after the gear");
            // A second look after another second catches a panel that closed and then opened
            // again.
            Assert.False(owner.Run(1).Find<OnlineRoomSettingPanelView>().panel.IsShown, $"a press {delay} s after the gear");
            Assert.Equal(where == field, owner.Stage.Input.Focus is TextField);
        }

        // With no press elsewhere in between, the gear must open, close and open the panel in
        // turn.
        Click(panel.gear.ScreenCenter);
        Assert.True(owner.Run(0.5).Find<OnlineRoomSettingPanelView>().panel.IsShown);
        Click(panel.gear.ScreenCenter);
        Assert.False(owner.Run(0.3).Find<OnlineRoomSettingPanelView>().panel.IsShown, "the gear's second click");
        Click(panel.gear.ScreenCenter);
        Assert.True(owner.Run(0.5).Find<OnlineRoomSettingPanelView>().panel.IsShown, "the gear's third click");

        // A hand lets go a few frames after it presses.
        void Click(Vector2 point)
        {
            owner.Stage.Input.PointerMove(point);
            owner.Stage.Input.PointerDown(point);
            owner.Step(3);
            owner.Stage.Input.PointerUp(point);
        }
    }

    [Fact]
    public void AMachineWithoutACameraSaysSoAndAFullRoomOffersNoInvitation()
    {
        // The owner was set up without a camera: the label is there but cannot be tapped, while
        // the microphone switch beside it still works.
        Assert.True(owner.Tap("ルームの設定").WaitFor("カメラなし").CanTap("マイク オン"));
        Assert.False(owner.CanTap("カメラなし") || owner.Sees("カメラ オン") || owner.Sees("カメラ オフ"));
        Assert.True(guest.Tap("ルームの設定").WaitFor("カメラ オン").CanTap("カメラ オン"));

        Assert.True(owner.CanTap("友だちを招待する"));
        // With two more the room holds four, and the owner's invitation must go within three
        // seconds.
        Party.WaitForRoom(party.Join("じろう"));
        Party.WaitForRoom(party.Join("さぶろう"));
        owner.WaitUntil(() => !owner.CanTap("友だちを招待する"), "the invitation to be withdrawn", seconds: 3);
    }

    // The stored number leads back: the app starts on its home page, and the way into the room asks to go back in.
    [Fact]
    public void AnOwnerWhoseAppRestartsGoesBackIntoTheSameRoomByTheStoredNumber()
    {
        party.Kill(owner);
        guest.Run(3);
        // Creating a new room would replace the stored number. Answering no keeps it, so that
        // joining can then offer the old room.
        party.Revive(owner).Tap("ユニソーラ").Tap("カラオケルームをつくる").WaitFor(LobbyTexts.AskReplace).Tap("いいえ");
        owner.Tap("カラオケルームに参加する").WaitFor(LobbyTexts.AskReenter).Tap("はい");

        Party.WaitForRoom(owner);
        Assert.True(OnlineLobby.Instance.IsOwner);
        Assert.Equal(party.Number, OnlineLobby.Instance.LobbyId);
        // Six seconds cover a further read of the member list, so the guest would have noticed if
        // the owner's return had ended the room.
        Assert.False(guest.Run(6).Sees(LobbyTexts.Dissolved) || !guest.CanTap("曲をさがす"));
    }

    [Fact]
    public void ARoomInWhichNothingHappensIsNotDrawnAgain()
    {
        // Camera pictures and voice marks change the screen by themselves, so the guest's are
        // switched off first.
        guest.Tap("ルームの設定").Tap("カメラ オン").Tap("マイクの切りかえ");
        owner.Run(2);
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        // Drawing once settles what is outstanding. A redraw asked for after it can only come from
        // the six quiet seconds, which include a read of the member list.
        owner.Stage.Draw(surface.Canvas);

        Assert.False(owner.Run(6).Stage.NeedsRedraw);
    }
}
