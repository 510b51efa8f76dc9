/*
 * Picks the page on which start-up ends once login has succeeded. CheckInvitation and
 * CheckSongLink collect what came from outside, CheckNetwork waits for a connection, and
 * FollowLinks then chooses: an invitation wins over a song link, and the main view is the
 * fallback. The lobby check is two chained requests whose callbacks only write flags, which
 * Advance polls. The Open methods hand the screen over to viewManager and return
 * BootProcessFinished.
 */
using TolvSmph.LobbyApi;
using TolvSmph.ServerApi;

namespace TolvSmph;

// Where start-up ends: the first-run pages, home, an invitation's lobby or a link's song.
public sealed partial class SplashScreen
{
    /// <summary>
    /// The limit is inclusive: a lobby with 3 members can still be entered, one with 4 cannot.
    /// </summary>
    const int MostMembersBeforeJoining = 3;

    readonly NetworkChecker networkChecker = new();
    readonly LinkedSong linkedSong = new(screen);
    readonly ExecGetToken execGetLobbyToken = new();
    readonly ExecGetLobbyInfo execGetLobbyInfo = new();
    bool shouldSkipToOnlineLobby, isLobbyCheckFinished, isEnterableLobbyFound;
    string launchUrlOptionLobbyId = "";

    /// <summary>
    /// Must run once only, from OnCreate: a second call would attach the handlers again and run
    /// each callback twice per answer.
    /// </summary>
    void CreateLobbyExecutors()
    {
        execGetLobbyToken.ApiFinished += callback_getLobbyToken;
        execGetLobbyInfo.ApiFinished += callback_getLobbyInfo;
    }

    State CheckInvitation()
    {
        var invitation = new LaunchUrlParser(UniversalLinksListener.GetLocalUniversalLink());
        // Cleared once the parser has the link, so that a later pass through this state does not
        // take up the same invitation again.
        UniversalLinksListener.ClearLocalUniversalLink();
        // A restart can come back here with the flag still true from the earlier pass, so it is
        // reset before any early return.
        shouldSkipToOnlineLobby = false;
        // The member's own invitation is ignored. PublicId comes from callback_login, so this
        // check has to stay behind the login.
        if (!invitation.Parse() || invitation.GetZorpId() == SystemData.SystemSaveData.PublicId)
            return State.CheckDeepLinksParameter;
        if (!OnlineLobby.CheckDeviceSupported())
        {
            DialogCommon.ShowError("お使いのデバイスでは\nユニソーラ(カラオケルーム)を\nご利用いただけません", GoingTo(State.CheckDeepLinksParameter));
            return State.ShowingOnlineRoomNotSupportedDialog;
        }
        (shouldSkipToOnlineLobby, launchUrlOptionLobbyId) = (true, invitation.GetRoomNumber());
        return State.CheckDeepLinksParameter;
    }

    /// <summary>
    /// Runs even when an invitation was accepted, although FollowLinks looks at the song link only
    /// when there is none.
    /// </summary>
    State CheckSongLink()
    {
        linkedSong.TakeReceivedLink();
        return State.CheckCommunicationEnvironment;
    }

    /// <summary>
    /// Returning the current state ends this frame's loop and asks again on a later frame. A
    /// connection with the checker's dialog still open waits for it to close, then goes to
    /// FollowLinks without a second network check.
    /// </summary>
    State CheckNetwork() =>
        !networkChecker.IsConnectingNetwork() ? state
        : networkChecker.IsShowingDialog() ? State.WaitingForClosingNetworkCheckerDialog
        : FollowLinks();

    State FollowLinks()
    {
        if (!shouldSkipToOnlineLobby)
            return linkedSong.urlElements is null ? State.TransitToMainView : State.GettingMusicDetailsByURL;
        // A failed token request never writes this flag, so a true left from an earlier run would
        // let the member into a lobby that was not checked.
        isEnterableLobbyFound = false;
        execGetLobbyToken.SetRequestData(ApiCommon.CompId, SystemData.SystemSaveData.PublicId, LoginManager.AuthToken);
        // A request that does not start counts as finished, which leads to the notice in
        // FinishLobbyCheck.
        isLobbyCheckFinished = !execGetLobbyToken.StartApi();
        return State.WaitingForFinishOnlineLobbyCheck;
    }

    void callback_getLobbyToken(EventArgsApiExecutorFinished report)
    {
        if (report.IsSuccess)
            execGetLobbyInfo.SetRequestData(GetToken.GetTokenInfo(report.RequestNumber), launchUrlOptionLobbyId);
        // The check goes on only if the token came and the second request started. After a failed
        // token the || stops before StartApi, so no lobby request goes out without one.
        isLobbyCheckFinished = !report.IsSuccess || !execGetLobbyInfo.StartApi();
        execGetLobbyToken.CloseExecutor();
    }

    void callback_getLobbyInfo(EventArgsApiExecutorFinished report)
    {
        isEnterableLobbyFound = report is { IsSuccess: true, StatusCode: LobbyApi.ApiExecutor.HttpOk }
            && GetLobbyInfo.GetLobbyInfomation(report.RequestNumber)
                is { m_id.Length: > 0, Members.Count: <= MostMembersBeforeJoining };
        isLobbyCheckFinished = true;
        execGetLobbyInfo.CloseExecutor();
    }

    /// <summary>
    /// All failures end in the same notice: no token, no answer, an empty id or too many members.
    /// </summary>
    State FinishLobbyCheck()
    {
        if (isEnterableLobbyFound)
            return State.TransitToOnlineLobby;
        DialogCommon.ShowNotice("ルームが存在しません\n招待URLが古い可能性があります", GoingTo(State.TransitToMainView));
        return State.WaitingForClosingLobbyCheckDialog;
    }

    State FetchLinkedSong()
    {
        linkedSong.Fetch();
        return State.WaitingMusicDetailsByURL;
    }

    State OpenLinkedSong()
    {
        if (!linkedSong.FillSongPage())
            return State.TransitToMainView;
        viewManager.ProceedMusicDetail(screen[ViewType.ViewSearch_Detail]);
        return State.BootProcessFinished;
    }

    /// <summary>
    /// This path skips CheckSongLink, so a received URL is dropped here instead.
    /// </summary>
    State OpenFirstRun()
    {
        viewManager.TransitTo(initPage);
        LaunchURLReceiver.ResetReceivedURL();
        return State.BootProcessFinished;
    }

    State OpenMainView()
    {
        viewManager.ProceedToMainView();
        return State.BootProcessFinished;
    }

    State OpenLobby()
    {
        viewManager.ProceedToOnlineLobby(launchUrlOptionLobbyId);
        return State.BootProcessFinished;
    }
}
