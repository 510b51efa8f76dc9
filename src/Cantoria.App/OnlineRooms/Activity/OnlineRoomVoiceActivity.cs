/*
 * Keeps the room's voice and camera switches on both sides. OnBeginChat loads this member's saved
 * ones, and Sync, run when the user id exchange finishes, sends them out and asks for the others'.
 * Each later change passes through Apply, which sets the connection and saves the switches.
 * Incoming messages end in TakeReport, which stores them and raises OtherUserActivityChanged.
 */
namespace TolvSmph.OnlineKaraoke;

/// <summary>This member's voice, camera and video switches, and what the others have said of theirs.</summary>
public sealed partial class OnlineRoomVoiceActivity
{
    /// <summary>
    /// By user id. A member who has not reported counts as having both switched on.
    /// </summary>
    readonly Dictionary<int, (bool Voice, bool Camera)> reported = [];
    bool isSinging, isSinger;

    public delegate void SelfActivityHandler(bool voiceActive, bool cameraActive);

    public delegate void OtherUserActivityHandler(int userId, bool voiceActive, bool cameraActive);

    public event SelfActivityHandler? SelfActivityChanged;
    public event OtherUserActivityHandler? OtherUserActivityChanged;

    public static OnlineRoomVoiceActivity Instance => Stage.Local<OnlineRoomVoiceActivity>();

    public bool IsSelfVoiceActive { get; private set; }

    public bool IsSelfCameraActive { get; private set; }

    public bool IsReceiveVideo { get; private set; }

    /// <summary>In a room. Outside one the switches cannot be set.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>The others have been told the switches once, and are told of every change from then on.</summary>
    public bool IsSynced { get; private set; }

    static VoipController Connection => OnlineRoom.Connection;

    public void OnBeginChat()
    {
        var saved = SystemData.SystemSaveData;
        IsSelfVoiceActive = saved.OnlineRoomChatVoiceActive;
        IsSelfCameraActive = saved.OnlineRoomChatCameraActive;
        IsReceiveVideo = saved.OnlineRoomChatReceiveVideo;
        isSinging = isSinger = IsSynced = false;
        reported.Clear();
        // The switches were just read from the save data, so this sets up the connection but
        // writes nothing.
        Apply();
        UserIdExchangeProtocol.Instance.OnFinished += Sync;
        IsStarted = true;
    }

    public void OnEndChat()
    {
        IsStarted = false;
        // Without this, the next chat would subscribe a second time and send everything twice.
        UserIdExchangeProtocol.Instance.OnFinished -= Sync;
    }

    public void SetSelfVoiceActivity(bool active) => SetSelfActivity(active, IsSelfCameraActive);

    public void SetSelfCameraActivity(bool active) => SetSelfActivity(IsSelfVoiceActive, active);

    public void SetVideoReceiveActivity(bool active)
    {
        if (!IsStarted)
            return;
        IsReceiveVideo = active;
        Apply();
        // Whether the others' cameras count as active depends on this switch, so each reported
        // member is announced again. The keys are copied because a handler may lead to a new
        // report while the loop runs.
        foreach (var userId in reported.Keys.ToArray())
            Announce(userId);
    }

    /// <summary>During a room song only the singer is heard and seen, whatever the switches say.</summary>
    public void SetSingerMode(bool isSinging, bool isSinger)
    {
        if (!IsStarted)
            return;
        (this.isSinging, this.isSinger) = (isSinging, isSinger);
        Apply();
    }

    public bool GetVoiceActive(int userId) => userId == Connection.UserId ? IsSelfVoiceActive : ReportOf(userId).Voice;

    /// <summary>
    /// Another member's camera counts as off while video is not received, even if reported on.
    /// </summary>
    public bool GetCameraActive(int userId) =>
        userId == Connection.UserId ? IsSelfCameraActive : IsReceiveVideo && ReportOf(userId).Camera;

    (bool Voice, bool Camera) ReportOf(int userId) => reported.GetValueOrDefault(userId, (true, true));

    VoiceActivityMessage OwnReport() => new() { voiceActive = IsSelfVoiceActive, cameraActive = IsSelfCameraActive };

    void SetSelfActivity(bool voice, bool camera)
    {
        if (!IsStarted)
            return;
        (IsSelfVoiceActive, IsSelfCameraActive) = (voice, camera);
        // Before the first Sync a change is only kept and applied; Sync then sends the current
        // values.
        if (IsSynced)
        {
            // Raises OtherUserActivityChanged for this member's own id as well.
            TakeReport(Connection.UserId, voice, camera);
            Connection.SendMetadataPacketForXML(VoipController.AllUsers, reliable: true, OwnReport());
        }
        Apply();
        SelfActivityChanged?.Invoke(voice, camera);
    }

    void Sync()
    {
        // One packet gives the own switches and asks for the others', so both sides are informed.
        Connection.SendMetadataPacketForXML(VoipController.AllUsers, reliable: true, OwnReport(), new VoiceActivitySyncMessage());
        IsSynced = true;
    }

    void TakeReport(int userId, bool voice, bool camera)
    {
        reported[userId] = (voice, camera);
        Announce(userId);
    }

    /// <summary>
    /// Passes on the effective values, not the reported ones: a camera reported on is announced as
    /// off while IsReceiveVideo is false.
    /// </summary>
    void Announce(int userId) => OtherUserActivityChanged?.Invoke(userId, GetVoiceActive(userId), GetCameraActive(userId));

    void Apply()
    {
        // In a song the voice switch is overruled both ways: a singer is heard with it off, a
        // listener is silent with it on. The camera differs, as a singer is seen only with the
        // camera switch on.
        Connection.VoiceActivity = isSinging ? isSinger : IsSelfVoiceActive;
        Connection.CameraActivity = IsSelfCameraActive && (isSinger || !isSinging);
        Connection.IsReceiveVideo = IsReceiveVideo;

        var saved = SystemData.SystemSaveData;
        var switches = (IsSelfVoiceActive, IsSelfCameraActive, IsReceiveVideo);
        // Saves only when a switch differs from the saved one, so a change of singer mode alone
        // writes nothing.
        if (switches == (saved.OnlineRoomChatVoiceActive, saved.OnlineRoomChatCameraActive, saved.OnlineRoomChatReceiveVideo))
            return;
        (saved.OnlineRoomChatVoiceActive, saved.OnlineRoomChatCameraActive, saved.OnlineRoomChatReceiveVideo) = switches;
        SystemData.SaveSystemSaveData();
    }
}
