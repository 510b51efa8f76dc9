namespace Cantoria.Contracts;

/// <summary>Everything about a result but its total, as it is uploaded and as it is read back.</summary>
public sealed record PluginParloResponseDataGetScoringDetailForClassicContentsAnalysis
{
    public const int SectionCount = 24;

    /// <summary>The key plus 8: 1 to 15 stand for -7 to +7.</summary>
    public byte m_lastPerformKey { get; init; } = 8;
    public uint m_analysisReportCommentNo { get; init; }
    public ushort m_radarChartPitch { get; init; }
    public ushort m_radarChartStability { get; init; }
    public ushort m_radarChartExpressive { get; init; }
    public ushort m_radarChartVibratoLongtone { get; init; }
    public ushort m_radarChartRhythm { get; init; }

    /// <summary>The song's range, in MIDI notes.</summary>
    public ushort m_singingRangeHighest { get; init; }
    public ushort m_singingRangeLowest { get; init; }

    /// <summary>The singer's range, in MIDI notes.</summary>
    public ushort m_vocalRangeHighest { get; init; }
    public ushort m_vocalRangeLowest { get; init; }
    public ushort m_intonation { get; init; }
    public ushort m_kobushiCount { get; init; }
    public ushort m_shakuriCount { get; init; }
    public ushort m_fallCount { get; init; }
    public ushort m_vibratoCount { get; init; }
    public byte m_timing { get; init; }
    public byte m_longtoneSkill { get; init; }
    public byte m_vibratoSkill { get; init; }
    public byte m_vibratoType { get; init; }
    public ushort m_vibratoTotalSecond { get; init; }
    public ushort[] m_intervalGraphPointsSections { get; init; } = new ushort[SectionCount];
}
