/*
 * Rebuilds a scoring record from stored fields, and places a song's singing areas and choruses on
 * a scale from 0 to 1. ToRecord copies the single values and then fills the record's buffers
 * through Fill. AddAreas is a separate step, because it needs the song's reference data; it writes
 * into the chapter data that the caller passes by reference.
 */
using Grisk.Skorva;
using static Grisk.Skorva.SkorvaConstant;

namespace TolvSmph;

/// <summary>Turns what the service keeps of a result back into the record that the scoring engine gave.</summary>
public static class StoredResult
{
    public static SkorvaStruct.ScoreResultData ToRecord(
        uint score, PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis stored,
        PluginParloTimeFromYearToSecond date)
    {
        // The stored key carries an offset, taken off here. A result outside the engine's key
        // range becomes 0 in the record.
        var key = stored.m_lastPerformKey - SKORVA_KEY_OFFSET_TO_CONVERT_SERVER_DATA;
        // The stability score comes from the radar value by whole-number division: 90 gives 990 /
        // 100 = 9, 91 gives 10, and 100 gives 11, which is capped at 10.
        var record = new SkorvaStruct.ScoreResultData
        {
            dateYear = date.m_year,
            dateMonth = date.m_month,
            dateDay = date.m_day,
            lastPerformKey = key is >= NUM_SKORVA_MIN_KEY and <= NUM_SKORVA_MAX_KEY ? key : 0,
            totalScore = (int)score,
            totalScore_NationalAverage = -1,
            reportId = (int)stored.m_analysisReportCommentNo,
            dynamicScore = stored.m_intonation,
            stabilityScore = Math.Min(10, stored.m_radarChartStability * 11 / 100),
            rhythmScore = stored.m_timing,
            longToneScore = stored.m_longtoneSkill,
            vibratoScore = stored.m_vibratoSkill,
            vibratoType = stored.m_vibratoType,
            vibratoTotalLength = stored.m_vibratoTotalSecond,
        };
        // The entries are told apart only by position, so the order of the arguments matters here
        // and in the calls below.
        Fill<int>(record.radarChartEntry, stored.m_radarChartPitch, stored.m_radarChartStability, stored.m_radarChartExpressive,
            stored.m_radarChartRhythm, stored.m_radarChartVibratoLongtone);
        Fill<uint>(record.musicRange.songRange, stored.m_singingRangeLowest, stored.m_singingRangeHighest);
        Fill<uint>(record.musicRange.userRange, stored.m_vocalRangeLowest, stored.m_vocalRangeHighest);
        Fill<int>(record.techniqueCounts,
            stored.m_shakuriCount, stored.m_vibratoCount, stored.m_kobushiCount, stored.m_fallCount);

        // A chapter without a score was stored as -1 in sixteen bits.
        Fill<int>(record.chapterData.scores, [.. stored.m_intervalGraphPointsSections.Select(points => (short)points)]);
        return record;
    }

    /// <summary>The first singing area starts at 0 and the last ends at 1. Without any, no chorus is placed either.</summary>
    public static void AddAreas(ref SkorvaStruct.ChapterScoreData chapters, in SkorvaStruct.ScoreReferenceData reference)
    {
        // Without areas the chapter data is left exactly as it came.
        var areas = reference.header.numAreas;
        if (areas <= 0)
            return;
        // Times count from the start of the first area. With areas from 10000 to 110000 the span
        // is 100000, and a time of 60000 becomes 0.5. The minimum of 1 prevents a division by
        // zero.
        var first = reference.areasStartTimeMiliSec[0];
        float span = Math.Max(1, reference.areasFinishTimeMiliSec[areas - 1] - first);
        (chapters.numMeloAreas, chapters.numChorusAreas) = (areas, reference.header.numChoruses);
        Relate(reference.areasStartTimeMiliSec[..areas], chapters.meloRelativeStartTimes);
        Relate(reference.areasFinishTimeMiliSec[..areas], chapters.meloRelativeEndTimes);
        // Choruses use the scale of the areas, so one that begins before the first area gets a
        // negative share.
        Relate(reference.chorusesStartTimeMiliSec[..chapters.numChorusAreas], chapters.chorusRelativeStartTimes);
        Relate(reference.chorusesFinishTimeMiliSec[..chapters.numChorusAreas], chapters.chorusRelativeEndTimes);

        void Relate(ReadOnlySpan<int> times, Span<float> shares)
        {
            for (var i = 0; i < times.Length; i++)
                shares[i] = (times[i] - first) / span;
        }
    }

    /// <summary>
    /// Copies only as many values as the target holds. Surplus values are dropped, and entries
    /// beyond the given values keep what they had.
    /// </summary>
    static void Fill<T>(Span<T> target, params ReadOnlySpan<T> values) =>
        values[..Math.Min(values.Length, target.Length)].CopyTo(target);
}
