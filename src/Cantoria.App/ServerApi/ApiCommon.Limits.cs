namespace TolvSmph.ServerApi;

public static partial class ApiCommon
{
    public const uint CorvelVantleRankGetMaxNum = 99_999;

    public static string KaraokeModelNum => Local.Limits.m_karaokeModelNum;

    /// <summary>How many characters must be typed before completions are asked for.</summary>
    public static uint EstimateSearchStringNum => Local.Limits.m_estimateSearchStringNum;

    /// <summary>The page size of the paged lists.</summary>
    public static uint SongListGetNum => Local.Limits.m_songListGetNum;

    public static uint PlayRankingMaxNum => Local.Limits.m_playRankingMaxNum;
    public static uint MyHistoryListMaxNum => Local.Limits.m_myHistoryListMaxNum;
    public static uint CorvelHistoryListMaxNum => Local.Limits.m_corvelHistoryListMaxNum;
    public static uint CorvelVantleHistoryListMaxNum => Local.Limits.m_corvelVantleHistoryListMaxNum;

    /// <summary>The last contest rank that counts as ranked. The service says 0 for "all".</summary>
    public static uint CorvelVantleRankGetNum =>
        Local.Limits.m_corvelVantleRankGetNum is > 0 and var count ? count : CorvelVantleRankGetMaxNum;

    public static byte SongSearchFlg => Local.Limits.m_songSearchFlg;
    public static uint RecordingMaxNum => Local.Limits.m_recordingMaxNum;

    public static void SetAccessControl(PluginParloResponseDataGetAccessControl limits) => Local.Limits = limits;
}
