namespace TolvSmph;

/// <summary>The member's identity and settings. The property names are the keys of the saved JSON.</summary>
public sealed class SystemSaveData
{
    public SystemSaveData()
    {
    }

    public SystemSaveData(SystemSaveData_BeforeOrEqual_V_3_1_2 old) => CopyFrom(old);

    /// <summary>The takeover code and only credential: never shown to others or logged. Empty before registration.</summary>
    public string ZorpId { get; set; } = "";

    public string StreamingToken { get; set; } = "";
    public string NickName { get; set; } = "";
    public int SexCode { get; set; }
    public string DivCode { get; set; } = "";
    public string BirthDate { get; set; } = "";
    public int KaraokeVolume { get; set; }
    public int MicVolume { get; set; } = SystemData.DefaultMicVolume;
    public int EchoVolume { get; set; }
    public int DelayValue { get; set; }
    public int VideoQuality { get; set; }
    public int VibrationType { get; set; } = SystemData.DefaultVibrationType;
    public int KaraokeContent { get; set; }
    public int MicLatencyMs { get; set; }
    public int AudioOutLatencyMs { get; set; }
    public int SkorvaLatencyAdjMs { get; set; } = SystemData.InvalidLatencyAdj;
    public int DisplayLatencyAdjMs { get; set; } = SystemData.InvalidLatencyAdj;
    public string NoticeCheckDateTime { get; set; } = "";
    public List<string> SearchHistory { get; set; } = [];
    public int RecordingTarget { get; set; }
    public string OnlineLobbyId { get; set; } = "";
    public bool OnlineRoomChatVoiceActive { get; set; } = true;
    public bool OnlineRoomChatCameraActive { get; set; } = SystemData.CameraON;
    public bool OnlineRoomChatReceiveVideo { get; set; } = true;
    public int BackgroundMovie { get; set; } = SystemData.BackgroundMovieOn;
    public int MicDeviceType { get; set; }

    /// <summary>The id that others may see, in links, lobbies, rooms, rankings, logs and reports.</summary>
    public string PublicId { get; set; } = "";

    public void Clear()
    {
        CopyFrom(new SystemSaveData_BeforeOrEqual_V_3_1_2());
        OnlineLobbyId = PublicId = "";
        OnlineRoomChatVoiceActive = OnlineRoomChatCameraActive = OnlineRoomChatReceiveVideo = true;
        BackgroundMovie = SystemData.BackgroundMovieOn;
        MicDeviceType = SystemData.MicDeviceTypeRecommended;
    }

    void CopyFrom(SystemSaveData_BeforeOrEqual_V_3_1_2 old)
    {
        ZorpId = old.ZorpId;
        StreamingToken = old.StreamingToken;
        NickName = old.NickName;
        SexCode = old.SexCode;
        DivCode = old.DivCode;
        BirthDate = old.BirthDate;
        KaraokeVolume = old.KaraokeVolume;
        MicVolume = old.MicVolume;
        EchoVolume = old.EchoVolume;
        DelayValue = old.DelayValue;
        VideoQuality = old.VideoQuality;
        VibrationType = old.VibrationType;
        KaraokeContent = old.KaraokeContent;
        MicLatencyMs = old.MicLatencyMs;
        AudioOutLatencyMs = old.AudioOutLatencyMs;
        SkorvaLatencyAdjMs = old.SkorvaLatencyAdjMs;
        DisplayLatencyAdjMs = old.DisplayLatencyAdjMs;
        NoticeCheckDateTime = old.NoticeCheckDateTime;
        SearchHistory = old.SearchHistory;
        RecordingTarget = old.RecordingTarget;
    }
}
