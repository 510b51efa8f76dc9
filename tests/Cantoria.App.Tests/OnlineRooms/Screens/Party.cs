using Cantoria.Media;
using Cantoria.Realtime;
using Cantoria.Service.Catalogue;
using TolvSmph.LobbyApi;
using TolvSmph.OnlineKaraoke;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>Whole apps on one service. Whichever of them a test works, the others run along frame by frame.</summary>
sealed class Party : IDisposable
{
    readonly List<Journey> members = [], dead = [];
    readonly MemoryNetwork network;
    bool isStepping;

    public Party(params TestSong[] songs)
    {
        Service = new TestService(songs);
        network = new MemoryNetwork(relay: Service.Get<Relay>());
        Owner = Arrive("たろう").Tap("ユニソーラ").Tap("カラオケルームをつくる").WaitFor("オーナー");
        Number = OnlineLobby.Instance.LobbyId;
    }

    public TestService Service { get; }

    public Journey Owner { get; }

    public string Number { get; }

    public Journey Arrive(string name, ICamera? camera = null)
    {
        var member = new Journey(
            Service, nickname: name, equip: stage => stage.Provide<IRelayConnector>(network).Provide(camera));
        (member.TurnsClock, member.Meanwhile) = (false, frame => StepAllBut(member, frame));
        members.Add(member);
        return member.WaitForHome();
    }

    public Journey Join(string name, ICamera? camera = null) =>
        Arrive(name, camera).Tap("ユニソーラ").Tap("カラオケルームに参加する").WaitFor("ルームナンバーを入力").Type(Number).Tap("入室する");

    public void OpenRoom()
    {
        Owner.WaitUntil(() => OnlineLobby.Instance.Members.Count == members.Count).Tap("ルームをオープンする");
        members.ForEach(member => WaitForRoom(member));
    }

    /// <summary>
    /// Ends a member's app without a word to the others or the service: it stops where it is, as a killed process does. A
    /// disposed one would leave its room first.
    /// </summary>
    public void Kill(Journey member)
    {
        network.Kill(member.Member!.PublicId);
        members.Remove(member);
        dead.Add(member);
    }

    /// <summary>Starts a killed member's app again, on the data folder it had.</summary>
    public Journey Revive(Journey member)
    {
        network.Revive(member.Member!.PublicId);
        dead.Remove(member);
        members.Add(member);
        return member.Restart().WaitForHome();
    }

    public void MoveRoomEnd(TimeSpan by)
    {
        var (room, lobby) = (Owner.Find<OnlineRoomManager>(), OnlineLobby.Instance);
        lobby.Send<ExecUpdateRoomEndAt>(
            request => request.SetRequestData(lobby.Token, room.RoomId, room.RoomExpireDate + by), _ => { });
    }

    public static Journey WaitForRoom(Journey member) => member.WaitUntil(() => member.CanTap("曲をさがす"), "the room");

    /// <summary>Books through the search screen and the song's page, and comes back to the room.</summary>
    public static Journey Book(Journey member, string title, bool isScored = true)
    {
        member.Tap("曲をさがす").Settle().OpenSongPage(title);
        return WaitForRoom((isScored ? member.ChooseScoring() : member).Tap("予約する").WaitFor("楽曲を予約しました"));
    }

    /// <summary>Books a song as any peer might name it, whatever its page would offer.</summary>
    public void BookDirectly(Journey member, string title, string? requestNo = null)
    {
        var song = new KaraokeStartProtocol.PrepareKaraokeInfo
        {
            RequestNo = requestNo ?? SongOf(title).RequestNo,
            SongName = title,
            ScoringMode = KaraokeManager.KaraokeMode.Scoring,
        };
        member.Find<OnlineRoomManager>().BookingList.StartBooking(new() { SongName = title, PrepareKaraokeInfo = song });
    }

    /// <summary>Starts the member's first booking, and returns once it is being sung.</summary>
    public Journey Sing(Journey member, string title, Singer singer)
    {
        member.Stage.MakeCurrent();
        member.SoundCard.SingAlong(SongMelody.Of(SongOf(title).Open()) is { } melody ? singer.Sing(melody) : []);
        return WaitFor(member.Tap("スタート"), OnlineKaraokeManagerState.Singing);
    }

    public static Journey WaitFor(Journey member, OnlineKaraokeManagerState state) =>
        member.WaitUntil(() => OnlineKaraokeManager.Instance.State == state, $"the song to be {state}");

    public void Dispose()
    {
        members.Concat(dead).ToList().ForEach(member => member.Dispose());
        Service.Dispose();
    }

    Song SongOf(string title) => Service.Get<SongCatalogue>().Songs.Single(song => song.Title == title);

    void StepAllBut(Journey worked, TimeSpan frame)
    {
        if (isStepping)
            return;
        isStepping = true;
        Service.Time.Advance(frame);
        network.Advance(frame);
        foreach (var other in members.Where(member => member != worked))
            other.Step();
        isStepping = false;
    }
}
