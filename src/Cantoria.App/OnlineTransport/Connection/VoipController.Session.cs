/*
 * Keeps this device in a room from Start until Stop. Connect logs the client in when it is idle,
 * and the client's events then lead on: OnLoggedIn enters the room, OnEnteredRoom makes the state
 * Running, and a loss or an error ends in OnConnectionEnded. From there mRoomContext decides: null
 * means the session was ended and the state goes to Idle, otherwise Reconnect fetches new tokens
 * and calls Connect again. The attempt counter ties timers and token answers to the try that asked
 * for them.
 */
using Fennrow.Rtc;
using ClientStatus = Fennrow.Rtc.GriskRtcClientHolmnode.Status;

namespace TolvSmph.OnlineKaraoke;

// Logging in, entering the room, coming back after a loss, and leaving.
public sealed partial class VoipController
{
    const float FirstRetryPauseSec = 1;
    const float LongestRetryPauseSec = 8;

    InnerState innerState;

    // Null when no room is wanted. Set already during the first login, while the state still reads idle.
    VoipControllerStartConfig? mRoomContext;

    // Counts the tries to get into a room, so that the token fetched for an abandoned one is not used.
    int attempt;
    float retryPauseSec;

    public event Action<VoipControllerState>? StateChanged;

    enum InnerState { Idle, Connecting_WaitGetToken, Connecting_EnteringRoom, Running, Stopping }

    public VoipControllerState State => innerState switch
    {
        InnerState.Connecting_WaitGetToken or InnerState.Connecting_EnteringRoom => VoipControllerState.Connecting,
        InnerState.Running => VoipControllerState.Running,
        InnerState.Stopping => VoipControllerState.Stopping,
        _ => VoipControllerState.Idle,
    };

    public void Start(VoipControllerStartConfig config)
    {
        if (mRoomContext is not null)
        {
            log.Info("Start is called but already started.");
            return;
        }
        if (innerState == InnerState.Stopping)
        {
            log.Info("Start is called during Stopping state. Reset voipClient and restart.");
            Client.ResetClient();
            // With no room wanted this goes to Idle at once. It must run before Connect sets
            // mRoomContext, or it would begin a reconnect of its own.
            OnDisconnected(default);
        }
        Connect(config);
        log.Info("Start.");
    }

    public void Stop()
    {
        if (mRoomContext is null)
        {
            log.Info("Already stopped.");
            return;
        }
        // Clearing the room first makes the end of the connection lead to Idle. Stopping is
        // entered before Disconnect, because Disconnect can end the connection within the call,
        // and Stopping would then overwrite Idle.
        EndSession();
        Enter(InnerState.Stopping);
        Disconnect();
        log.Info("Stop.");
    }

    void EndSession()
    {
        mRoomContext = null;
        retryPauseSec = 0;
        // Makes a waiting retry and a token answer still on its way stale.
        attempt++;
    }

    void Connect(VoipControllerStartConfig config)
    {
        mRoomContext = config;
        if (Client.status == ClientStatus.Idle)
        {
            log.Info($"Connect to {config.serverHost}");
            Client.Login(config.serverHost, config.loginToken);
        }
        else
        {
            CallEnterRoom(config);
        }
    }

    void OnLoggedIn()
    {
        if (mRoomContext is { } room)
            CallEnterRoom(room);
    }

    void CallEnterRoom(VoipControllerStartConfig room)
    {
        log.Info($"Enter to room({room.roomUri})");
        Client.StartConnection();
        Client.EnterRoom(room.roomUri, room.roomToken);
        Enter(InnerState.Connecting_EnteringRoom);
    }

    void OnEnteredRoom(GriskRtcClient.RoomId room)
    {
        log.Info("OnEnterRoom");
        UpdateCommInfo();
        retryPauseSec = 0;
        // Stop may have come while the client was entering and could not be interrupted; the
        // leaving is made up for here.
        if (mRoomContext is null)
            Disconnect();
        else
            Enter(InnerState.Running);
    }

    void Disconnect()
    {
        log.Info("Disconnect to the room.");
        switch (Client.status)
        {
            case ClientStatus.EnteredRoom:
                Client.LeaveRoom();
                break;
            case ClientStatus.EnteringRoom or ClientStatus.LeavingRoom:
                // The client cannot be interrupted here; its next event goes on with the job.
                break;
            case ClientStatus.LoggingIn:
                Client.ResetClient();
                OnDisconnected(default);
                break;
            default:
                OnDisconnected(default);
                break;
        }
    }

    void OnDisconnected(GriskRtcClient.RoomId room)
    {
        log.Info("OnDisconnected");
        OnConnectionEnded();
    }

    void OnError(GriskRtcClient.ConnectionErrorType error)
    {
        log.Info($"RtcClient Error happened: {error}");
        Client.ResetClient();
        OnConnectionEnded();
    }

    void OnConnectionEnded()
    {
        UpdateCommInfo();
        Enter(mRoomContext is null ? InnerState.Idle : InnerState.Connecting_WaitGetToken);
        Reconnect();
    }

    /// <summary>Fetches new tokens: at once after a loss, and after ever longer pauses while the tries keep failing.</summary>
    void Reconnect()
    {
        if (mRoomContext is not { } room)
            return;
        // Both the timer and the token answer compare with this number, so a newer try or
        // EndSession silences them.
        var thisAttempt = ++attempt;
        Client.After(retryPauseSec, () =>
        {
            if (thisAttempt != attempt)
                return;
            log.Info($"Start to get room token. room id: {room.roomId}");
            fetchRoomToken(room.roomId, config => OnRoomTokenGiven(thisAttempt, config));
        });
        // The pause grows for the next try: 0, 1, 2, 4, 8 and then 8 seconds again. OnEnteredRoom
        // and EndSession set it back to 0.
        retryPauseSec = Math.Clamp(retryPauseSec * 2, FirstRetryPauseSec, LongestRetryPauseSec);
    }

    void OnRoomTokenGiven(int forAttempt, VoipControllerStartConfig? config)
    {
        log.Info($"OnRoomTokenGiven. InnerState: {innerState}");
        if (forAttempt != attempt)
            return;
        // A null answer or an empty room token counts as a failed try and waits out the next
        // pause.
        if (config is { roomToken.Length: > 0 })
            Connect(config);
        else
            Reconnect();
    }

    void Enter(InnerState next)
    {
        var before = State;
        innerState = next;
        // Handlers hear only of changes in the public state, so the step from waiting for a token
        // to entering the room is silent.
        if (State == before)
            return;
        log.Info($"State changed: {before} to {State}");
        StateChanged?.Invoke(State);
    }
}
