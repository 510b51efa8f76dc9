/*
 * Turns a scoring result into an upload request. SetRequestData first brings the key into range,
 * then splits the request number, and last has AnalysisOf lay out the details in the service's
 * fields. The result comes in by reference, so a corrected key is also seen by the caller.
 */
using Grisk.Skorva;

namespace TolvSmph.ServerApi;

/// <summary>Uploads a result. Success means that it is stored.</summary>
public sealed class ExecRegisterScoringForClassic : ApiExecutor<PluginParloRequestDataRegisterScoringForClassic, NoAnswer>
{
    /// <param name="result">A key out of range is set to 0 here as well.</param>
    /// <param name="joinFlg">1 when the song was sung in the contest.</param>
    public void SetRequestData(
        string requestNo, ulong contentsId, uint artistCode, ref SkorvaStruct.ScoreResultData result, byte joinFlg)
    {
        // Both limits are themselves allowed. This has to come before AnalysisOf, which adds an
        // offset to the key and narrows it to a byte without checking the range again.
        if (result.lastPerformKey is < SkorvaConstant.NUM_SKORVA_MIN_KEY or > SkorvaConstant.NUM_SKORVA_MAX_KEY)
        {
            // A bad key is logged but does not stop the upload; the rest of the result is still
            // sent.
            Log.Error("[ERROR] Invalid singing key value in scoring result data.");
            result.lastPerformKey = 0;
        }

        // A number too short to split names no song, so the service refuses it and the listener hears of it.
        var (chapter, tray) = requestNo.Length < 7 ? (requestNo, "") : (requestNo[..4], requestNo[5..7]);
        // For "1234-56" the chapter is "1234" and the tray "56": the character at position 4 is
        // skipped, and anything after the seventh is dropped.
        requestData = new(contentsId, artistCode, chapter, tray, (uint)result.totalScore, AnalysisOf(result), joinFlg);
    }

    /// <summary>
    /// Reads the result without changing it, and relies on the caller having checked the key.
    /// </summary>
    static PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis AnalysisOf(in SkorvaStruct.ScoreResultData result)
    {
        // Keeps the section scores in their order, as many as the chapter data yields.
        List<ushort> sections = [];
        foreach (var score in result.chapterData.scores)
            sections.Add((ushort)score);

        // Radar chart, range and technique values are taken by position, so a change in the
        // engine's order would put them in the wrong fields without any error.
        return new()
        {
            m_lastPerformKey = (byte)(result.lastPerformKey + SkorvaConstant.SKORVA_KEY_OFFSET_TO_CONVERT_SERVER_DATA),
            m_analysisReportCommentNo = (uint)result.reportId,
            m_radarChartPitch = (ushort)result.radarChartEntry[0],
            m_radarChartStability = (ushort)result.radarChartEntry[1],
            m_radarChartExpressive = (ushort)result.radarChartEntry[2],
            m_radarChartRhythm = (ushort)result.radarChartEntry[3],
            m_radarChartVibratoLongtone = (ushort)result.radarChartEntry[4],
            m_singingRangeLowest = (ushort)result.musicRange.songRange[0],
            m_singingRangeHighest = (ushort)result.musicRange.songRange[1],
            m_vocalRangeLowest = (ushort)result.musicRange.userRange[0],
            m_vocalRangeHighest = (ushort)result.musicRange.userRange[1],
            m_intonation = (ushort)result.dynamicScore,
            m_shakuriCount = (ushort)result.techniqueCounts[0],
            m_vibratoCount = (ushort)result.techniqueCounts[1],
            m_kobushiCount = (ushort)result.techniqueCounts[2],
            m_fallCount = (ushort)result.techniqueCounts[3],
            m_timing = (byte)result.rhythmScore,
            m_longtoneSkill = (byte)result.longToneScore,
            m_vibratoSkill = (byte)result.vibratoScore,
            m_vibratoType = (byte)result.vibratoType,
            m_vibratoTotalSecond = (ushort)result.vibratoTotalLength,
            m_intervalGraphPointsSections = [.. sections],
        };
    }
}
