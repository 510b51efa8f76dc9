/*
 * Follows online rooms from opening to end with real members on a RoomBench: joining, leaving,
 * singing, switches, outages and screenshots. A test usually opens a room, makes the service or
 * network misbehave through Faults or Network, and runs the bench until the members settle. IsBusy
 * tells that a member is still entering, leaving or preparing, so many checks wait for it to
 * clear. Since the clock is simulated, waits of many seconds pass quickly.
 */
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineRooms;

public sealed class RoomLifecycleTests : IDisposable
{
    readonly RoomBench bench = new();

    RoomBenchMember Owner => bench.Owner;

    ServiceFaults Faults => bench.Service.Faults;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void TheLobbyJoinsTheOpenedRoomALatecomerFollowsAndTheOwnerEndsItForAll()
    {
        var guest = bench.AddGuest();
        bench.OpenRoom();
        var late = bench.AddGuest();
        RoomBenchMember[] everybody = [Owner, guest, late];
        // Nobody asks the latecomer to enter the room; being in the lobby is enough.
        bench.RunUntil(() => everybody.All(member => member.Room is { RoomMemberList.Count: 3, IsBusy: false }));

        Assert.InRange(late.Room.GetRemainTime().TotalMinutes, 59, 60);
        // One distinct value means that all three agree on the same parent.
        Assert.Single(everybody.Select(member => member.Ask(() => ParentProtocol.Instance.ParentZorpId)).Distinct());

        Owner.Room.RequestExitOrEndRoom();
        // The second request comes while the first is still running and must not start another
        // call.
        Owner.Room.RequestExitOrEndRoom();
        Assert.Equal(1, Owner.Lobby.RunningApiCount);
        bench.RunUntil(() => everybody.All(member => !member.Room.IsConnected && member.Voip.State == VoipControllerState.Idle));
        Assert.All(everybody, member => Assert.False(member.SoundCard.IsCapturing));

        // The lobby outlives its room, so a second room can be opened in it.
        bench.OpenRoom();
    }

    [Fact]
    public void ASlowAnswerJoinsOnceAndARoomThatWasLeftIsNotJoinedAgain()
    {
        var guest = bench.AddGuest();
        var changes = new List<bool>();
        guest.Room.IsConnectedChanged += changes.Add;
        // While the answers hang for five seconds the lobby goes on offering the room, which must
        // not lead to a second entry.
        Faults.Stall("Rooms/");
        bench.RequestRoom();
        bench.Run(5);
        Faults.Clear();
        bench.RunUntil(() => !guest.Room.IsBusy);

        guest.Room.RequestExitOrEndRoom();
        // Long enough for further polls to name the room again; the guest who left must stay out,
        // while the owner keeps it open.
        bench.Run(5);

        Assert.Equal([true, false], changes);
        Assert.True(Owner.Room.IsConnected);
    }

    [Fact]
    public void AFailedDeletionIsToldAndTheOwnerStays()
    {
        bench.OpenRoom();
        // Set after the room is open, so that only the deletion and later room requests fail.
        Faults.Fail("Rooms/");

        Owner.Room.RequestExitOrEndRoom();
        bench.Run(2);

        Assert.True(Owner.Room.IsConnected);
        Assert.Equal(("ルームの削除に失敗しました", 0), (Owner.Dialog, Owner.Lobby.RunningApiCount));
    }

    [Fact]
    public void AMemberThatTheRoomRefusesIsToldAndLeavesTheLobby()
    {
        // With 403 even the owner cannot enter, and the refusal ends the lobby session as well.
        Faults.Fail("Rooms/", 403);

        bench.RequestRoom();
        bench.RunUntil(() => Owner.Lobby.CurrentState == OnlineLobby.State.NotConnetted);

        Assert.Equal("該当のルームには参加できません", Owner.Dialog);
        Assert.False(Owner.Room.IsConnected);
    }

    [Fact]
    public void TheExitAQuarterOfAnHourAfterTheEndIsTriedUntilItWorks()
    {
        // The end lies 14 minutes 48 seconds in the past, which leaves 12 seconds until the exit
        // at minus 15 minutes.
        bench.OpenRoom(minutes: -14.8);
        bench.Run(5);
        Assert.Equal(OnlineLobby.StatusTimeUp, Owner.Lobby.Status);

        // The service stops answering just as a poll has shown that the time is over.
        Owner.Lobby.OnRoomIdGiven += _ =>
        {
            // The dialog check keeps the fault from being set again once the failure has been
            // shown, so that clearing it below lasts.
            if (Owner.Room.GetRemainTime().TotalMinutes < -15 && Owner.Dialog is null)
                Faults.Fail("Lobbies/");
        };
        bench.RunUntil(() => Owner.Dialog is not null);
        // The first attempt failed and the owner is still inside; the exit must be repeated
        // without a further request from the test.
        Assert.True(Owner.Room.IsConnected);
        Faults.Clear();

        bench.RunUntil(() => !Owner.Room.IsConnected);
    }

    [Fact]
    public void ASongLeavesTheQueueWhenItIsSungAndOnlyItsSingerIsHeard()
    {
        var singer = bench.AddGuest();
        bench.OpenRoom();
        // With nothing booked there is nothing to prepare.
        Assert.False(singer.Room.StartPrepareKaraoke());
        singer.Book("a", "b", "c");

        Assert.True(singer.Room.StartPrepareKaraoke());
        Assert.True(singer.Room.IsBusy);
        Assert.False(singer.Room.StartPrepareKaraoke());
        // Skipping during the preparation must not cost a song: only "a", the one being sung, has
        // left the queue below.
        singer.Room.SkipKaraoke();
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Singing);

        Assert.Equal(["b", "c"], singer.Room.BookingList.Select(song => song.SongName));
        // The singer's microphone is open and the others are silent to the singer; the listener
        // has the reverse. Once the song stops, both return to normal.
        Assert.Equal((true, 0f), (singer.Voip.VoiceActivity, singer.Voip.OutputVolume));
        Assert.Equal((false, 1f), (Owner.Voip.VoiceActivity, Owner.Voip.OutputVolume));

        singer.Ask(() => KaraokeStartProtocol.Instance.SendRequestStopKaraoke());
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Idle);
        bench.RunUntil(() => singer.Karaoke.State == OnlineKaraokeManagerState.Idle);
        Assert.Equal((true, 1f), (Owner.Voip.VoiceActivity, singer.Voip.OutputVolume));
        Assert.True(Owner.SoundCard.IsCapturing);
    }

    [Fact]
    public void ASongOutlastsRoomPollsThatFail()
    {
        var singer = bench.AddGuest();
        bench.OpenRoom();
        singer.Book("a");
        singer.Room.StartPrepareKaraoke();
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Singing);

        // The outages move through the five seconds between two polls.
        for (var outage = 0; outage < 5; outage++)
        {
            // Three seconds of failure and three of rest make a six-second cycle. Against a
            // five-second poll each outage starts one second later in the interval, so five rounds
            // try every offset.
            Faults.Fail("Rooms/");
            bench.Run(3);
            Faults.Clear();
            bench.Run(3);
        }

        Assert.All([Owner, singer], member => Assert.Equal(OnlineKaraokeManagerState.Singing, member.Karaoke.State));
    }

    [Fact]
    public void LeavingInMidSongWaitsForTheSongToStopAndHappensOnce()
    {
        bench.OpenRoom();
        Owner.Book("a");
        Owner.Room.StartPrepareKaraoke();
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Singing);
        var changes = new List<bool>();
        Owner.Room.IsConnectedChanged += changes.Add;

        // Leaving twice must raise only one change. Half a second later the member is still
        // listed, because the song has to stop first.
        Owner.Room.ExitRoom();
        Owner.Room.ExitRoom();
        bench.Run(0.5);
        Assert.Single(Owner.Room.RoomMemberList);
        bench.Run(2);

        Assert.Equal([false], changes);
        Assert.Empty(Owner.Room.RoomMemberList);
    }

    [Fact]
    public void SwitchesAreSavedAndReachThosePresentAndThoseWhoComeLater()
    {
        var guest = bench.AddGuest();
        bench.OpenRoom();

        Owner.Activity.SetSelfVoiceActivity(false);
        // Arrives after the switch was set, so this member must be told the present state and not
        // just later changes.
        var late = bench.AddGuest();
        bench.RunUntil(() => !late.Room.IsBusy);
        guest.Activity.SetVideoReceiveActivity(false);
        bench.Run(1);

        var ownerId = Owner.Room.UserId;
        Assert.False(Owner.Voip.VoiceActivity || Owner.Ask(() => SystemData.SystemSaveData.OnlineRoomChatVoiceActive));
        // The guest has turned off receiving video, so the owner's camera reads as off here. That
        // choice is the guest's own: for the latecomer the camera stays on.
        Assert.Equal((false, false), (guest.Activity.GetVoiceActive(ownerId), guest.Activity.GetCameraActive(ownerId)));
        Assert.Equal((false, true), (late.Activity.GetVoiceActive(ownerId), late.Activity.GetCameraActive(ownerId)));
    }

    [Fact]
    public void AReturnFromTheBackgroundEntersTheRoomAgain()
    {
        bench.AddGuest();
        bench.OpenRoom();

        // No frame runs between the two calls, and re-entry still has to begin at once.
        Owner.Stage.SetBackground(true);
        Owner.Stage.SetBackground(false);

        Assert.True(Owner.Room.IsBusy);
        bench.RunUntil(() => !Owner.Room.IsBusy);
    }

    [Fact]
    public void AScreenshotOfTheKaraokeViewIsTakenWithoutTheLyrics()
    {
        var menu = new SlowShareMenu();
        // No share menu exists yet, so this request must leave the lyrics alone; the single entry
        // checked below shows that.
        Owner.Room.RequestShareScreen(fromKaraoke: true);
        Stage.Spawn(new SceneObject { menu }).Tag = IShareMenu.Tag;

        // A picture from elsewhere does not touch the lyrics either.
        Owner.Room.RequestShareScreen(fromKaraoke: false);
        Owner.Room.RequestShareScreen(fromKaraoke: true);
        Assert.Equal([false], Owner.Karaoke.LyricsRequests);
        bench.Run(2);

        // The lyrics come back after the picture is taken, so the requests end in hide, show.
        Assert.Equal([false, true], Owner.Karaoke.LyricsRequests);
    }

    [Fact]
    public void QuittingInMidSongLeavesTheRoom()
    {
        var guest = bench.AddGuest();
        bench.OpenRoom();
        guest.Book("a");
        guest.Room.StartPrepareKaraoke();
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Singing);

        // The guest is disposed in mid-song without asking to leave. The others must still lose
        // its voice connection quickly and see the song stop.
        bench.Quit(guest);
        bench.Run(0.5);

        Assert.Empty(Owner.Voip.OtherUserIds);
        bench.RunUntil(() => Owner.Karaoke.State == OnlineKaraokeManagerState.Idle);
    }

    /// <summary>
    /// Either cause is enough for the mark. One fall with a loading threshold of 0.9 is not bad,
    /// two falls are, and with a threshold of 0.05 the loading after a single fall already exceeds
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, false)]
    [InlineData(2, 0.9f, true)]
    [InlineData(1, 0.05f, true)]
    public void ALapWithTwoFallsOrMuchLoadingShowsTheBadConnectionMarkForAWhile(int falls, float share, bool isBad)
    {
        (Owner.Measurer.LapInterverSec, Owner.Measurer.loadingThreshold) = (30, share);
        var mark = Stage.Spawn(new SceneObject { new OnlineRoomConnectionStatusView() });
        // Shorter than the five seconds of each outage below, so every fall is noticed.
        bench.Network.Timeout = TimeSpan.FromSeconds(2);
        bench.OpenRoom();

        for (var fall = 0; fall < falls; fall++)
        {
            bench.Network.Kill(Owner.Id);
            bench.Run(5);
            bench.Network.Revive(Owner.Id);
            bench.RunUntil(() => !Owner.Room.IsBusy);
        }
        // The mark waits for the lap to end, however many falls there were.
        Assert.False(mark.IsActive);
        bench.RunUntil(() => Owner.Measurer.TryGetLapResult(0, out _));

        Assert.Equal((falls, isBad), (Owner.Measurer.DisconnectCount, mark.IsActive));
        // The mark is temporary and has gone again by this time.
        bench.Run(15.5);
        Assert.False(mark.IsActive);
    }

    /// <summary>
    /// Reports the capture a second late, which leaves time to see the lyrics hidden before they
    /// return.
    /// </summary>
    sealed class SlowShareMenu : Component, IShareMenu
    {
        public void Screenshot(Action onCaptured) => After(1, onCaptured);
    }
}
