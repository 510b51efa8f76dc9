using System.Runtime.CompilerServices;

namespace Grisk.Skorva;

public static partial class SkorvaStruct
{
    /// <summary>The song's areas, relative to the scored span (0..1), and its 24 section scores (1,128 bytes).</summary>
    public struct ChapterScoreData
    {
        public PerArea<float> meloRelativeStartTimes;
        public PerArea<float> meloRelativeEndTimes;
        public PerArea<float> chorusRelativeStartTimes;
        public PerArea<float> chorusRelativeEndTimes;
        public int numMeloAreas;
        public int numChorusAreas;
        public PerSection scores;
    }

    /// <summary>The lowest, then the highest MIDI note of the singer and of the song (16 bytes).</summary>
    public struct MusicRangeData
    {
        public InlineArray2<uint> userRange;
        public InlineArray2<uint> songRange;
    }

    /// <summary>The final result of a scored song (1,272 bytes). docs/scoring.md gives the range of every field.</summary>
    public struct ScoreResultData
    {
        /// <summary>-1 when the date is absent.</summary>
        public int dateYear;
        public int dateMonth;
        public int dateDay;
        public int lastPerformKey;
        public uint playTime;

        /// <summary>In thousandths of a point: 100000 is 100 points.</summary>
        public int totalScore;

        /// <summary>In thousandths of a point; -1 when absent.</summary>
        public int totalScore_NationalAverage;
        public int nationalRank;
        public int numScoring;

        /// <summary>Pitch, stability, expressiveness, rhythm, vibrato and long tone.</summary>
        public InlineArray5<int> radarChartEntry;
        public int reportId;
        public InlineArray2<uint> scoreHistoryExists;
        public InlineArray2<int> scoreHistoryScore;
        public ChapterScoreData chapterData;
        public int stabilityScore;
        public int dynamicScore;
        public int rhythmScore;
        public int longToneScore;
        public int vibratoScore;
        public int vibratoTotalLength;
        public int longestLongToneLength;
        public int timeAccuracyScore1k;
        public int vibratoType;
        public MusicRangeData musicRange;

        /// <summary>By <see cref="SkorvaConstant.SingingTechniqueType"/>.</summary>
        public InlineArray4<int> techniqueCounts;
    }
}
