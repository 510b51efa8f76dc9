/*
 * Turns the events of KaraokeStartProtocol into state changes, with no audio behind them. Prepare
 * names the singer and moves to Preparing, start moves to Singing, and finish moves to Finishing
 * and then, through After, to Idle. The singer is set before the state, so a StateChanged handler
 * already reads the right IsSinger.
 */
using TolvSmph.OnlineKaraoke;
using static TolvSmph.OnlineKaraoke.OnlineKaraokeManagerState;

namespace Cantoria.App.Tests.OnlineRooms;

/// <summary>Follows the room's song through its states without playing it, and takes a second to stop.</summary>
sealed class SilentKaraoke : Component, IOnlineKaraoke
{
    public event Action<OnlineKaraokeManagerState, OnlineKaraokeManagerState>? StateChanged;
    public event Action<bool>? IsSingerChanged;

    public OnlineKaraokeManagerState State
    {
        get;
        private set
        {
            // The field is set before the event goes out, so a handler reading State sees the new
            // value. Assigning the same value again still raises it.
            var before = field;
            field = value;
            StateChanged?.Invoke(before, value);
        }
    }

    public bool IsSinger { get; private set; }
    public string SingerId { get; private set; } = "";
    public List<bool> LyricsRequests { get; } = [];

    public void RequestEnableVideoImage(bool enable) => LyricsRequests.Add(enable);

    public void HandleQuit()
    {
    }

    protected override void OnStart()
    {
        var protocol = KaraokeStartProtocol.Instance;
        protocol.PrepareKaraoke += (singer, _, _) =>
        {
            (SingerId, IsSinger) = (singer, singer == SystemData.SystemSaveData.PublicId);
            IsSingerChanged?.Invoke(IsSinger);
            State = Preparing;
            OnlineRoomVoiceActivity.Instance.SetSingerMode(isSinging: true, IsSinger);
        };
        protocol.StartKaraoke += () => State = Singing;
        protocol.FinishKaraoke += () =>
        {
            State = Finishing;
            After(1, () => State = Idle);
        };
    }
}
