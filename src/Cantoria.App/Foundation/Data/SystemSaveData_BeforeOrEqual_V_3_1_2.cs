namespace TolvSmph;

/// <summary>The settings as versions up to 3.1.2 wrote them, read only to be converted.</summary>
public sealed class SystemSaveData_BeforeOrEqual_V_3_1_2
{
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
}
