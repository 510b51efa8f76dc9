/*
 * Plays whole songs in one online room, with the apps of two or three members driven by taps, and
 * checks what their screens, sound and sessions show. The constructor opens the room with an owner
 * and a guest, and Dispose ends the party. A test books a song, has Party.Sing start it, and waits
 * for texts on the singer's and the listener's screens. The members share one process, so the
 * static singletons answer for the member whose stage is current, and a test that reads or calls
 * them directly has to pick that stage first.
 */
using Grisk.Skorva;
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.OnlineKaraokeManagerState;

namespace Cantoria.App.Tests.OnlineRooms;

public sealed class RoomSongTests : IDisposable
{
    /// <summary>
    /// Texts searched for on screen: the total score heading of a result, the listener's wait for
    /// that result, and the message when the wait ends without one.
    /// </summary>
    const string Result = "総合得点", Waiting = "採点結果を受信しています", NoResult = "採点結果を受信できませんでした";

    /// <summary>
    /// Each song serves a purpose: もみじ has its own tune, むすんで has scoring switched off, and ながいうた
    /// has syllables of 2500 ms, which leaves time to leave, crash or come in before it ends.
    /// </summary>
    readonly Party party = new(
        new TestSong("さくら"), new TestSong("もみじ") { Tune = [69, 71, 72, 65] }, new TestSong("むすんで") { Scoring = false },
        new TestSong("ながいうた") { SyllableMs = 2500 });

    readonly Journey owner, guest;

    /// <summary>
    /// xUnit builds a new instance for each test case, so bookings, results and killed apps do not
    /// carry over from one case to the next.
    /// </summary>
    public RoomSongTests()
    {
        (owner, guest) = (party.Owner, party.Join("はなこ"));
        party.OpenRoom();
    }

    public void Dispose() => party.Dispose();

    [Fact]
    public void TwoSingersSingInTurnAndEverybodySeesEachResult()
    {
        Party.Book(owner, "さくら");
        Party.Book(guest, "もみじ");

        // The guest is browsing when the song begins.
        guest.Tap("曲をさがす").Settle();
        // The roles are swapped in the second round, so both the owner and the guest are tested as
        // singer and as listener.
        foreach (var (singer, listener, name, title) in new[] { (owner, guest, "たろう", "さくら"), (guest, owner, "はなこ", "もみじ") })
        {
            party.Sing(singer, title, Singer.InTune).PlayUntil(2000);
            // The listener's song clock may be at most 100 ms ahead of or behind the singer's.
            Assert.InRange(listener.WaitFor($"{name}さんが歌唱中").SongTimeMs - singer.SongTimeMs, -100, 100);
            // Only a listener may cheer and only the singer may end the song, so either button on
            // the wrong screen fails the test.
            Assert.False(singer.CanTap("応援する") || listener.CanTap("終了"));
            // One sample above 0.02 within 0.3 seconds is enough to show that the listener's
            // output is not silent.
            Assert.Contains(listener.SoundCard.Record(() => listener.Run(0.3)), sample => sample > 0.02f);

            Journey[] both = [listener.WaitFor(Result).Run(1), singer.WaitFor(Result)];
            Assert.InRange(singer.ShownTotal, 85, 100);
            Assert.Equal(singer.ShownTotal, listener.ShownTotal);
            Assert.All(both, member => Assert.Equal((title, name), Heading(member)));

            // The singer leaves the result open, for the next song to close.
            Party.WaitForRoom(listener.FinishResult());
        }
        // Two songs with two viewers each make two registrations, not four: showing a result to
        // the listener must not register it again.
        Assert.Equal(2, party.Service.Faults.CountOf("RegisterScoring"));
    }

    // A session that still counted as running would keep song links from being followed after the room.
    [Fact]
    public void ASongThatFailsLeavesTheSessionStopped()
    {
        party.BookDirectly(owner, "さくら");
        party.Sing(owner, "さくら", Singer.Silent).WaitFor(OnlineKaraokeManager.DialogMessage_KaraokeScoringFailed);
        Assert.True(owner.Session.IsStopped);
    }

    [Theory]
    [InlineData("no reference data")]
    [InlineData("no permission")]
    [InlineData("no such song")]
    public void ASongThatCannotBeScoredSharesNoResultAndTheRoomGoesOn(string why)
    {
        // A complete song before and another after the refused one show that the refusal comes
        // from the case itself and leaves nothing behind that stops the room.
        SingToTheEnd("さくら");
        // Only the case "no such song" passes a number, 999999. The others pass null and differ in
        // whether the permission is denied.
        party.BookDirectly(owner, "むすんで", requestNo: why == "no such song" ? "999999" : null);
        if (why == "no permission")
            owner.Stage.Provide<IMediaPermissions>(new Denied());

        // A scored song without its reference data is not sung unscored behind the singer's back.
        owner.Tap("スタート").WaitFor(OnlineKaraokeManager.DialogMessage_KaraokeErrorSinger).Tap("閉じる");
        // The extra second gives a result or a waiting notice that comes late the time to appear,
        // before the next check says that there is none.
        Party.WaitFor(owner, Idle).Run(1);

        Assert.All([owner, guest], member => Assert.False(member.Sees(Result) || member.Sees(Waiting) || member.Sees("歌唱時間")));
        // Takes back the denied permission and empties the booking list, so that もみじ is sung
        // without either left over from the case.
        owner.Stage.Provide<IMediaPermissions>(null);
        owner.Find<OnlineRoomManager>().BookingList.Clear();
        SingToTheEnd("もみじ");
    }

    // The parent holds the record alone when its commit reaches nobody before its role moves on; the new parent's copy,
    // without the song, then replaces it.
    [Fact]
    public void ASongThatTheRoomLosesBeforeItStartsTellsItsSingerWhoCanStartItAgain()
    {
        Journey[] both = [owner, guest];
        // The parent role can still be moving just after the room opens. Picking the singer before
        // there is exactly one parent and all are ready could pick a member that soon loses the
        // role.
        owner.WaitUntil(() => both.Count(IsParent) == 1 && both.All(IsReady), "one parent");
        var singer = Assert.Single(both, IsParent);
        party.BookDirectly(singer, "さくら");
        Party.WaitFor(singer.Tap("スタート"), Preparing);

        // The IsParent checks above may have left the other member's stage current. Without this
        // switch ClearAll could empty the wrong member's record.
        singer.Stage.MakeCurrent();
        // Emptying the record while the song is still Preparing has the same effect as a new
        // parent's copy without the song.
        ParentProtocol.RoomDataBaseCommon.ClearAll();

        Party.WaitFor(singer.WaitFor(OnlineKaraokeManager.DialogMessage_KaraokeErrorSinger).Tap("閉じる"), Idle);
        // The booking has survived the failure, which is why the song can be sung again below
        // without being booked a second time.
        Assert.Single(singer.Find<OnlineRoomManager>().BookingList);
        party.Sing(singer, "さくら", Singer.InTune).WaitFor(Result);
    }

    [Fact]
    public void SomebodyWhoComesInMidSongHearsItAndSeesItsResultUnderItsTitle()
    {
        party.BookDirectly(owner, "ながいうた");
        party.Sing(owner, "ながいうた", Singer.InTune);

        var late = party.Join("じろう").WaitFor("たろうさんが歌唱中").WaitFor(OnlineKaraokeView.Message_CameInMidSong);
        // 失敗 means failure: coming in without the start of the song must not be reported to the
        // newcomer as an error.
        Assert.False(late.Sees("失敗"));
        Assert.Contains(late.SoundCard.Record(() => late.Run(1)), sample => sample > 0.02f);

        // The newcomer was absent when the song was announced, so title and singer must have
        // reached it some other way than by that announcement.
        Assert.Equal(("ながいうた", "たろう"), Heading(late.WaitFor(Result)));

        // As the notice has promised, the next song has its lyrics.
        party.BookDirectly(owner.FinishResult(), "さくら");
        party.Sing(owner, "さくら", Singer.InTune);
        Assert.False(late.PlayUntil(500).Sees("カラオケ映像") || late.Sees("聴けます"));
    }

    /// <summary>
    /// Leaving the app in mid song counts as an interruption, while ending the song from the panel
    /// counts as a scoring failure, so the singer reads a different notice in each case.
    /// </summary>
    [Theory]
    [InlineData(true, OnlineKaraokeManager.DialogMessage_KaraokeInterrupted)]
    [InlineData(false, OnlineKaraokeManager.DialogMessage_KaraokeScoringFailed)]
    public void ASingerWhoBreaksOffEndsTheSongForEverybodyAndIsAloneToldWhy(bool isMinimised, string notice)
    {
        party.BookDirectly(owner, "ながいうた");
        party.Sing(owner, "ながいうた", Singer.InTune).PlayUntil(500);

        (isMinimised ? owner.Minimise().Restore() : owner.TapPanel("終了")).WaitFor(notice, seconds: 12);

        // WaitForRoom runs first, so both texts are looked for after the guest is back in the room
        // and not while the song is still closing.
        Assert.False(Party.WaitForRoom(guest).Sees(notice) || guest.Sees(Result));
    }

    // The room is left a quarter of an hour after its end time. A song that would still run then is not begun, and one that
    // runs into it anyway is cut, as the hour's end and not the singing.
    [Fact]
    public void AtTheHoursEndASongTooLongIsRefusedAndOneCutShortBlamesTheHourNotTheSinger()
    {
        // Time from the opening of the room until its members are made to leave. Moving the end by
        // 25 seconds less this span leaves about 25 seconds, too few for ながいうた.
        var forcedEnd = OnlineLobbyView.RoomLength - TimeSpan.FromMinutes(OnlineRoomManager.OnlineRoomOverTimeForForceExit);
        party.BookDirectly(guest, "ながいうた");
        party.MoveRoomEnd(TimeSpan.FromSeconds(25) - forcedEnd);
        guest.Run(6).Tap("スタート").WaitFor(OnlineKaraokeManager.DialogMessage_KaraokeOutlastsRoom).Tap("閉じる");
        Party.WaitFor(guest, Idle);
        // The refused song stays booked, and the second attempt below sings that same booking.
        Assert.Single(guest.Find<OnlineRoomManager>().BookingList);
        // さんが歌唱中 announces a singer. The refusal has to come before the others are told that a
        // song begins.
        Assert.False(owner.Sees("さんが歌唱中"));

        party.MoveRoomEnd(TimeSpan.FromMinutes(10));
        owner.Run(6);
        party.Sing(guest, "ながいうた", Singer.InTune).PlayUntil(2000);
        // From the 25 seconds left at first, 10 minutes more and 11 minutes less give 25 + 600 -
        // 660 = -35 seconds, so the forced end has passed while the song is running.
        party.MoveRoomEnd(TimeSpan.FromMinutes(-11));

        // Both must read that the time is over, and neither may read that the singing was too
        // short, that the room was dissolved or that the connection was lost.
        Assert.All([guest, owner], member =>
        {
            member.WaitFor(OnlineRoomManager.DialogMessage_RoomTimeOver, seconds: 12);
            Assert.False(member.Sees("歌唱時間が短いか") || member.Sees(LobbyTexts.Dissolved) || member.Sees(LobbyTexts.Disconnected));
        });
    }

    [Fact]
    public void AListenerWhoLeavesInMidSongCanSingAloneAfterwards()
    {
        party.BookDirectly(owner, "ながいうた");
        party.Sing(owner, "ながいうた", Singer.InTune);

        guest.Tap("退出").Tap("退出する").Tap("ホーム").Settle().OpenSongPage("さくら").Sing().PlayUntil(500);

        // The video's parent must be at full scale when singing alone, whatever scale the room's
        // view gave it.
        Assert.Equal(Vector2.One, guest.Session.karaokeVideoImageObject.Parent!.Scale);
        guest.TapPanel("一時停止").TapPanel("終了").WaitForSession(KaraokeManager.State.Stop);
        // The owner's song has gone on without its listener and still reaches its result.
        owner.WaitFor(Result);
    }

    [Fact]
    public void WhenTheSingersAppDiesTheSongEndsAndTheNextOneStarts()
    {
        party.BookDirectly(guest, "ながいうた");
        party.Sing(guest, "ながいうた", Singer.InTune).PlayUntil(500);

        party.Kill(guest);

        // Long before the room gives the singer up, the listener is told why the song has stopped.
        owner.WaitFor(OnlineKaraokeManager.SplashMessage_SingerLost, seconds: 2.5);
        // The early notice does not end the song. The state is still Singing here, and the dialog
        // that closes it may take up to 15 seconds more.
        Assert.Equal(Singing, OnlineKaraokeManager.Instance.State);
        owner.WaitFor(OnlineKaraokeManager.DialogMessage_SingerLost, seconds: 15).Tap("閉じる");
        Party.WaitForRoom(owner.WaitFor(NoResult));
        party.BookDirectly(owner, "さくら");
        party.Sing(owner, "さくら", Singer.InTune).WaitFor(Result);
    }

    [Fact]
    public void WhenTheParentsAppDiesAfterASongTheNextOneStillStarts()
    {
        // A third member is needed so that a singer and a listener remain once the parent is dead.
        var third = party.Join("じろう");
        Party.WaitForRoom(third);
        Party.Book(owner, "さくら");
        party.Sing(owner, "さくら", Singer.InTune);
        foreach (var member in new[] { owner, guest, third })
            Party.WaitForRoom(member.WaitFor(Result).FinishResult());

        var parent = Assert.Single(new[] { owner, guest, third }, IsParent);
        // The guest sings unless it was the parent, in which case the third member sings and the
        // owner listens. With the owner as parent the pair is guest and third, with the third as
        // parent it is guest and owner.
        var (singer, listener) = Survivors(parent, third);
        SurvivorsSingOnceKilled(parent, singer, listener);
    }

    // The two who are not the parent restart their apps and go back in. One back within the relay's timeout finds its former
    // connection still seated; one back after thirty seconds has counted as gone, and a guest is dropped by a living owner.
    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    public void WhenTheParentsAppDiesAfterTheOthersHaveRestartedTheNextSongStillStarts(double downtimeSec)
    {
        var third = Party.WaitForRoom(party.Join("じろう"));
        Journey[] everybody = [owner, guest, third];
        third.WaitUntil(() => everybody.Count(IsParent) == 1 && everybody.All(IsReady), "one parent");
        var parent = Assert.Single(everybody, IsParent);
        var (singer, listener) = Survivors(parent, third);
        // The two restart one after the other, each back in the room before the next is killed, so
        // the parent is never left alone with two missing members.
        foreach (var member in new[] { singer, listener })
        {
            party.Kill(member);
            // Running the parent lets the downtime pass while the killed app stands still.
            parent.Run(downtimeSec);
            party.Revive(member).Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor(LobbyTexts.AskReenter).Tap("はい");
            Party.WaitForRoom(member);
        }
        // A song under the old parent comes first, to show that the members who came back take
        // part fully before that parent dies.
        party.BookDirectly(parent, "さくら");
        party.Sing(parent, "さくら", Singer.InTune);
        foreach (var member in everybody)
            Party.WaitForRoom(member.WaitFor(Result).FinishResult());
        SurvivorsSingOnceKilled(parent, singer, listener);
    }

    (Journey Singer, Journey Listener) Survivors(Journey parent, Journey third) =>
        parent == guest ? (third, owner) : (guest, parent == owner ? third : owner);

    // The parent's app dies; the two left choose a new parent and the next song starts.
    void SurvivorsSingOnceKilled(Journey parent, Journey singer, Journey listener)
    {
        party.Kill(parent);
        // The next song is booked only once one of the two has taken over as parent, for which
        // they get 40 seconds.
        singer.WaitUntil(() => IsParent(singer) || IsParent(listener), "a new parent", seconds: 40);
        party.BookDirectly(singer, "もみじ");
        party.Sing(singer, "もみじ", Singer.InTune).WaitFor(Result);
        listener.WaitFor(Result);
    }

    /// <summary>
    /// The first case sends a result from the real singer cut to 100 bytes, the second sends 1272
    /// bytes from a member who is not singing. Size and sender are thus tested apart.
    /// </summary>
    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 1272)]
    public void AShortOrForeignResultIsNotShownAndTheWaitEndsByItself(bool isFromSinger, int size)
    {
        var forger = isFromSinger ? owner : Party.WaitForRoom(party.Join("じろう"));
        party.BookDirectly(owner, "さくら");
        party.Sing(owner, "さくら", Singer.InTune);
        // Without its OnlineScoringResult the owner's app sends no genuine result, so the guest
        // keeps waiting and the forged one is the only one to arrive.
        owner.Find<OnlineScoringResult>().Destroy();

        guest.WaitFor(Waiting);
        // BinaryDataTransceiver.Instance belongs to the current stage, so this decides in whose
        // name the packet is sent.
        forger.Stage.MakeCurrent();
        var forged = OnlineScoringResult.Serialize(new SkorvaStruct.ScoreResultData { totalScore = 100_000 });
        BinaryDataTransceiver.Instance.SendDataReliable(OnlineScoringResult.scoreResultChannel, forged[..size]);

        Party.WaitForRoom(guest.WaitFor(NoResult, seconds: 6));
    }

    /// <summary>
    /// Leaves the asked member's stage current, as IsParent does. Code that uses a singleton
    /// afterwards must choose its stage again.
    /// </summary>
    static bool IsReady(Journey member)
    {
        member.Stage.MakeCurrent();
        return RoomProtocols.IsReady;
    }

    static bool IsParent(Journey member)
    {
        member.Stage.MakeCurrent();
        return ParentProtocol.Instance.IsParent;
    }

    /// <summary>
    /// Reads the last ShowResults on the stage, so that a result page from an earlier song that is
    /// still there is not taken for the new one.
    /// </summary>
    static (string Title, string Singer) Heading(Journey member)
    {
        var details = member.Stage.Root.GetComponentsInChildren<ShowResults>().Last().page1!.Summary.PanelScoreDetails;
        return (details.songTitle, details.userName);
    }

    /// <summary>
    /// Returns with the result closed on both screens, after checking that the guest saw it under
    /// the right title.
    /// </summary>
    void SingToTheEnd(string title)
    {
        party.BookDirectly(owner, title);
        party.Sing(owner, title, Singer.InTune).WaitFor(Result).FinishResult();
        Assert.Equal(title, Heading(guest.WaitFor(Result)).Title);
        guest.FinishResult();
    }

    /// <summary>
    /// Refuses for good: nothing is granted, no question is pending, and a request changes neither.
    /// </summary>
    sealed class Denied : IMediaPermissions
    {
        public bool AreGranted => false;

        public bool IsAsking => false;

        public void Request() { }
    }
}
