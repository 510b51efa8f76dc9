/*
 * Leads a member into a lobby, either by creating one or by checking a room number and then
 * joining. Both ways start in WithToken and end in Connect, which fills the session and switches
 * it to Connected. GetJoinValid judges a number and passes on the lobby's info only when the way
 * in is open, so callers test info for null. Join then separates members the lobby still lists,
 * who only show their presence, from newcomers, who have to enter.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph;

// Creating a lobby, and finding the way into one.
public sealed partial class OnlineLobby
{
    /// <summary>The verdict on a room number; <paramref name="info"/> is there when it is valid.</summary>
    public delegate void JoinVerdict(bool valid, bool includeSelf, PluginLobbyResponseDataGetLobbyInfo? info);

    static string OwnName => SystemData.SystemSaveData.NickName;

    /// <summary>Creates a lobby, after asking if the one from last time still exists.</summary>
    public void CheckExistingAndRequestCreateLobby() => WithToken(() =>
    {
        string saved = LobbyId;
        if (saved.Length == 0)
        {
            RequestCreateLobby();
            return;
        }
        // A timeout leaves open whether the old lobby exists, so nothing is created. Any other
        // failure, such as 404, is taken to mean there is nothing to replace.
        Send<ExecGetLobbyInfo>(exec => exec.SetRequestData(Token, saved), Counted(report =>
        {
            if (report.ApiResult == ApiResultState.Timeout)
                DialogCommon.ShowError(LobbyTexts.NoConnection);
            else if (report.IsSuccess)
                OfferToReplace(GetLobbyInfo.GetLobbyInfomation(report.RequestNumber));
            else
                RequestCreateLobby();
        }));
    });

    public void RequestCreateLobby() => WithToken(() =>
        Send<ExecCreateLobby>(exec => exec.SetRequestData(Token, OwnName), Counted(report =>
        {
            if (!Succeeded(report, LobbyTexts.CreateFailed))
                return;
            // Set before Connect, because that starts the polling in which Review reads it.
            EnableMemberKick = true;
            Connect(CreateLobby.GetLobbyInfo(report.RequestNumber));
        })));

    /// <summary>Offers the way back into the lobby from last time; otherwise <paramref name="askForNumber"/> runs.</summary>
    public void CheckExistingAndRequestJoinLobby(Action askForNumber) => WithToken(() =>
    {
        if (LobbyId.Length == 0)
        {
            askForNumber();
            return;
        }
        // With showDialog false a refused number leads quietly to askForNumber, though a timeout
        // or a closed lobby is still told to the member.
        GetJoinValid(LobbyId, showDialog: false, (_, includeSelf, info) =>
        {
            if (info is null)
                askForNumber();
            else
                DialogCommon.Ask(LobbyTexts.AskReenter, yes: () => Join(info, includeSelf), no: askForNumber);
        });
    });

    public void CheckStatusAndRequestJoinLobby(string? lobbyId)
    {
        if (string.IsNullOrEmpty(lobbyId))
        {
            DialogCommon.ShowError(LobbyTexts.NumberMissing);
            return;
        }
        WithToken(() => GetJoinValid(lobbyId, showDialog: true, (_, includeSelf, info) =>
        {
            if (info is not null)
                Join(info, includeSelf);
        }));
    }

    /// <summary>
    /// A non-empty status closes the lobby to newcomers, while a member it still lists passes
    /// without a room check. With an empty status and a room id, the room itself must also answer;
    /// without a room id the lobby is valid at once. So "prepareopen" stops a newcomer with the
    /// Opening text but lets a listed member back in.
    /// </summary>
    public void GetJoinValid(string lobbyId, bool showDialog, JoinVerdict callback) =>
        Send<ExecGetLobbyInfo>(exec => exec.SetRequestData(Token, lobbyId), Counted(report =>
        {
            if (!report.IsSuccess)
            {
                Explain(report, showDialog, WhyNotEntered(report));
                callback(false, false, null);
                return;
            }

            var info = GetLobbyInfo.GetLobbyInfomation(report.RequestNumber);
            bool includeSelf = info.Members.Any(member => member.m_zorpId == OwnId);
            // The callback is handed to the dialog instead of being run here, so that a caller's
            // next question does not compete with this message.
            if (info.m_status.Length > 0 && !includeSelf)
                DialogCommon.ShowError(WhyClosed(info.m_status), () => callback(false, false, null));
            else if (info.m_status.Length == 0 && info.m_roomId.Length > 0)
                CheckRoom(info.m_roomId, showDialog, valid => callback(valid, includeSelf, valid ? info : null));
            else
                callback(true, includeSelf, info);
        }));

    public void RequestJoinLobby(string lobbyId) =>
        Send<ExecEnterLobby>(exec => exec.SetRequestData(Token, lobbyId, OwnName), Counted(report =>
        {
            if (Succeeded(report, WhyNotEntered(report)))
                Connect(EnterLobby.GetLobbyInfo(report.RequestNumber));
        }));

    /// <summary>
    /// Goes back into a lobby that still listed this member. The owner drops a member who has been silent for a while, which
    /// may happen while they are asked whether to go back; such a member enters the lobby anew, and with it the room.
    /// </summary>
    public void JoinIncludedLobby(PluginLobbyResponseDataGetLobbyInfo info) =>
        ShowPresence(info.m_id, Counted(report =>
        {
            // Only 404 says the seat is gone. After any other ending, a timeout included, the
            // member connects with the info read earlier, and the next successful poll brings it
            // up to date.
            if (report.StatusCode == NotFound)
                RequestJoinLobby(info.m_id);
            else
                Connect(info);
        }));

    /// <summary>
    /// The Full on the left is the status code 400, not the text of the same name.
    /// </summary>
    static string WhyNotEntered(EventArgsApiExecutorFinished report) => report.StatusCode switch
    {
        Full => LobbyTexts.Full,
        NotFound => LobbyTexts.NoSuchRoom,
        TooManyRequests => LobbyTexts.TooManyTries,
        Unauthorized => LobbyTexts.TokenFailed,
        _ => LobbyTexts.NoConnection,
    };

    static string WhyClosed(string status) => status == StatusPrepareOpen ? LobbyTexts.Opening : LobbyTexts.Extending;

    /// <summary>
    /// Called for the dialog alone: Succeeded shows nothing after a success, and its result is not
    /// needed here.
    /// </summary>
    static void Explain(EventArgsApiExecutorFinished report, bool showDialog, string failure)
    {
        if (showDialog || report.ApiResult == ApiResultState.Timeout)
            Succeeded(report, failure);
    }

    void CheckRoom(string roomId, bool showDialog, Action<bool> callback) =>
        Send<ExecGetRoomInfo>(exec => exec.SetRequestData(Token, roomId), Counted(report =>
        {
            // A 4xx answer such as 404 means the service refuses the room, whereas a 500 is
            // reported as a failed connection.
            bool isRefusal = report.StatusCode is >= 400 and < 500;
            Explain(report, showDialog, isRefusal ? LobbyTexts.AlreadyStarted : LobbyTexts.NoConnection);
            callback(report.IsSuccess);
        }));

    void OfferToReplace(PluginLobbyResponseDataGetLobbyInfo old) => DialogCommon.Ask(LobbyTexts.AskReplace, yes: () =>
    {
        // Only the old lobby's owner deletes it; a guest just forgets its number. The answer may
        // arrive after the new lobby is connected, and until then exitsUnderWay holds back the new
        // lobby's polls too.
        if (old.m_zorpId == OwnId)
            RequestDeleteLobby(old.m_id);
        LobbyId = "";
        RequestCreateLobby();
    });

    void Join(PluginLobbyResponseDataGetLobbyInfo info, bool includeSelf)
    {
        if (includeSelf)
            JoinIncludedLobby(info);
        else
            RequestJoinLobby(info.m_id);
    }

    void Connect(PluginLobbyResponseDataLobby lobby)
    {
        lobby.TryGetCreateAt(out var createdAt);
        (LobbyId, OwnerId, Status, LobbyCreateTime) = (lobby.m_id, lobby.m_zorpId, lobby.m_status, createdAt);
        // Comes last because the setter starts polling and announces the state, and both need the
        // new id, owner and status. Members is filled by the first successful poll.
        CurrentState = State.Connected;
    }
}
