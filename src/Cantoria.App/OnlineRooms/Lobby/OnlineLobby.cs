using Microsoft.Extensions.Configuration;
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>The member's one session with the lobby service: the token, the current lobby and who is in it.</summary>
public sealed partial class OnlineLobby
{
    /// <summary>The status while the owner opens the room.</summary>
    public const string StatusPrepareOpen = "prepareopen";

    /// <summary>The status once the room's time has run out.</summary>
    public const string StatusTimeUp = "timeup";

    public enum State { NotConnetted, Connected }

    public event Action<State>? OnStateChanged;
    public event Action<string?>? OnStatusChanged;
    public event Action<int>? OnRunningApiCountChanged;

    /// <summary>Raised after each successful poll, with the empty text while no room is open.</summary>
    public event Action<string>? OnRoomIdGiven;

    public static OnlineLobby Instance => Stage.Local<OnlineLobby>();

    public string Token { get; internal set; } = "";

    /// <summary>The room number. It outlives leaving and a restart, so that the member can go back.</summary>
    public string LobbyId
    {
        get => SystemData.SystemSaveData.OnlineLobbyId;
        private set
        {
            SystemData.SystemSaveData.OnlineLobbyId = value;
            SystemData.SaveSystemSaveData();
        }
    }

    public string OwnerId { get; internal set; } = "";

    public bool IsOwner => OwnerId.Length > 0 && OwnerId == OwnId;

    public DateTime LobbyCreateTime { get; internal set; }

    /// <summary>The service's time at the last successful poll, in UTC.</summary>
    public DateTime ServerTime { get; internal set; }

    /// <summary>Whether the owner drops guests who have stopped answering.</summary>
    public bool EnableMemberKick { get; set; }

    /// <summary>The owner comes first.</summary>
    public ObservableList<PluginLobbyMember> Members { get; } = [];

    /// <summary>Set by the room manager. A member who is dropped during a room keeps its number.</summary>
    public Func<bool>? IsRoomConnected { get; set; }

    /// <summary>Set by the room manager. A room whose time has run out tells that itself, for the lobby ends with it.</summary>
    public Func<bool>? IsRoomOverTime { get; set; }

    /// <summary>Every assignment is announced, while the old owner, status and members can still be read.</summary>
    public State CurrentState
    {
        get;
        internal set
        {
            field = value;
            FollowState();
            OnStateChanged?.Invoke(value);
            if (field != State.NotConnetted)
                return;
            (OwnerId, Status) = ("", null);
            Members.Clear();
        }
    }

    /// <summary>Empty while the lobby is open to newcomers, null outside a lobby.</summary>
    public string? Status
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            OnStatusChanged?.Invoke(value);
        }
    }

    /// <summary>The requests under way that the loading indicator stands for.</summary>
    public int RunningApiCount
    {
        get;
        set
        {
            field = value;
            OnRunningApiCountChanged?.Invoke(value);
        }
    }

    public const string LocalServiceInvitation =
        "いまはこのパソコンの中だけのサービスにつながっているため、ほかの人はこのルームに入れません。\n\n"
        + "友だちと歌うには、全員が同じ共有サービスにつないでください。用意のしかたは、README の「Singing with friends」にあります。";

    static string OwnId => SystemData.SystemSaveData.PublicId;

    public static bool CheckDeviceSupported() => Stage.Find<IRoomSupport>()?.IsSupported ?? true;

    /// <summary>On the app's own service nobody else could follow an invitation, so the member is told so instead.</summary>
    public void RequestInvite()
    {
        if (Stage.Find<ServiceLocation>() is { IsLocal: true })
        {
            DialogCommon.ShowNotice(LocalServiceInvitation);
            return;
        }
        string setting = ApiCommon.IsStaging ? "Lobby:StagingInvitation" : "Lobby:ProductionInvitation";
        string page = Stage.Find<IConfiguration>()?[setting] ?? SystemData.UrlServer + "install.html";
        string link = $"{page}?id={Uri.EscapeDataString(OwnerId)}&room={Uri.EscapeDataString(LobbyId)}&openExternalBrowser=1";
        string text = $"ユニソーラやりませんか？ルームナンバーは {LobbyId}です。 \n{link}";
        Stage.Get<IShareSheet>().ShareText(text, "共有アプリを選択して下さい");
    }
}
