/*
 * Sets up one logged-in member for RoomBench, with its own stage, folder, sound card and silent
 * karaoke. The constructor registers an account, writes its data into the static save data and
 * login classes, and spawns the components. The singletons belong to whichever stage is current,
 * so Lobby, Room and the like go through Ask, which switches stages first. The test has to step
 * the stage for anything to progress.
 */
using Cantoria.Media;
using Cantoria.Realtime;
using Fennrow.Rtc;
using Grisk.Common;
using Microsoft.Extensions.Configuration;
using TolvSmph.LobbyApi;
using TolvSmph.OnlineKaraoke;
using TolvSmph.ServerApi;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>A logged-in member with the lobby session and the room manager, and no screens.</summary>
sealed class RoomBenchMember : IDisposable
{
    readonly TempFolder folder = new();
    readonly DialogCommon dialogs = new();

    public RoomBenchMember(TestService service, MemoryNetwork network)
    {
        var secrets = new Dictionary<string, string?> { ["SaveData:Password"] = "password", ["SaveData:Salt"] = "some salt" };
        // One fake sound card serves as both output and input, so tests can watch playing and
        // capturing in one place.
        Stage = new Stage(service.Time).Connect(service).Provide<IRelayConnector>(network).Provide(AppPaths.CreateIn(folder.Path))
            .Provide<IConfiguration>(new ConfigurationBuilder().AddInMemoryCollection(secrets).Build())
            .Provide<IAudioOutput>(SoundCard).Provide<IAudioInput>(SoundCard);
        var account = service.Register();
        (SystemData.SystemSaveData.PublicId, SystemData.SystemSaveData.NickName) = (Id = account.PublicId, "たろう");
        (SystemData.SystemSaveData.ZorpId, SystemData.SystemSaveData.StreamingToken) = (account.UserId, account.StreamingToken);
        LobbyApiService.Initialize();
        // This initializer is spawned on its own, before the room manager and the other
        // components.
        Stage.Spawn(new SceneObject { new GriskTolvSmphInitializer { yffFile = null } });
        Stage.Spawn(new SceneObject { new LobbyApiUpdator(), new GriskRtcClientHolmnode(), new OnlineRoomManager(), Karaoke });
        LoginManager.AuthToken = account.AuthToken;
        Stage.Spawn(dialogs.Build());
    }

    public Stage Stage { get; }
    public string Id { get; }
    public FakeSoundCard SoundCard { get; } = new();
    public SilentKaraoke Karaoke { get; } = new();

    /// <summary>The text of the open dialog.</summary>
    public string? Dialog => dialogs.Owner.Descendants().OfType<Label>().FirstOrDefault()?.Text;

    // Each of these makes the member's stage the current one, for the call that follows it.
    public OnlineLobby Lobby => Ask(() => OnlineLobby.Instance);
    public OnlineRoomManager Room => Ask(() => OnlineRoomManager.Instance);
    public OnlineRoomVoiceActivity Activity => Ask(() => OnlineRoomVoiceActivity.Instance);
    public OnlineRoomLoadingMeasurer Measurer => Ask(() => OnlineRoomLoadingMeasurer.Instance);
    /// <summary>
    /// Needs no Ask of its own, because reading Room has already switched the stage.
    /// </summary>
    public VoipController Voip => Room.VoipController;

    /// <summary>
    /// Takes a function and not a value, because the instance must be looked up after the switch.
    /// </summary>
    public T Ask<T>(Func<T> question)
    {
        Stage.MakeCurrent();
        return question();
    }

    /// <summary>
    /// Each title doubles as the request number, so no song catalogue is needed.
    /// </summary>
    public void Book(params string[] titles)
    {
        foreach (var title in titles)
            Room.BookingList.StartBooking(new() { SongName = title, PrepareKaraokeInfo = new() { RequestNo = title } });
    }

    public void Dispose()
    {
        Stage.Dispose();
        folder.Dispose();
    }
}
