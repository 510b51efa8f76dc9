namespace Grisk.Skorva;

/// <summary>The scoring engine's limits and enumerations.</summary>
public static class SkorvaConstant
{
    public const uint FALSE = 0;
    public const uint TRUE = 1;

    public const int SCORE_REFERENCE_MAX_NOTE_NUM = 4096;
    public const int SCORE_REFERENCE_MAX_PAGE_NUM = 512;
    public const int SCORE_REFERENCE_MAX_AREA_NUM = 64;
    public const int SCORE_REFERENCE_MAX_CHORUS_NUM = 64;

    /// <summary>A hundred points, in the thousandths in which scores are kept.</summary>
    public const int PERFECT_SCORE = 100_000;

    public const int NUM_SCORE_CHAPTERS = 6;
    public const int NUM_SCORING_CHAPTER_POINTS_PER_CHAPTER = 4;
    public const int NUM_SCORING_CHAPTER_POINTS = NUM_SCORE_CHAPTERS * NUM_SCORING_CHAPTER_POINTS_PER_CHAPTER;
    public const int NUM_SCORE_HISTORY = 2;
    public const int SCORE_RESULT_RADAR_CHART_NUM_ENTRIES = 5;
    public const int SCORE_SINGING_TECHNIQUE_NUM_TYPES = 4;

    /// <summary>The length of every live array.</summary>
    public const int REALTIME_SCORE_DATA_MAX_POOLS = 8;
    public const int NUM_MAX_PITCH_PER_PAGE = 28;
    public const int NUM_MAX_USER_NOTES_PRE_PAGE = 256;

    /// <summary>The MIDI span of the pitch staff.</summary>
    public const uint NUM_SKORVA_MIN_MIDI = 41, NUM_SKORVA_MAX_MIDI = 83;

    public const int NUM_SKORVA_MIN_KEY = -7, NUM_SKORVA_MAX_KEY = 7;

    /// <summary>Added to a key shift for the service: key 0 is sent as 8.</summary>
    public const int SKORVA_KEY_OFFSET_TO_CONVERT_SERVER_DATA = 8;

    /// <summary>しゃくり, ビブラート, こぶし and フォール.</summary>
    public enum SingingTechniqueType { PORTUP, VIBRATO, TREMOLO, FALL, NUM_MAX_TYPE }

    /// <summary>The colour of a page's star, from worst to best.</summary>
    public enum StarType { BLUE, RED, YELLOW, RAINBOW, NUM_MAX_TYPE }

    /// <summary>Whether a scoring listens, listens and keeps its input, or replays an input kept earlier.</summary>
    public enum PbxStatus { NORMAL, RECORING, PLAYBACK_RECORDED_STREAM_FROM_MEMORY, PLAYBACK_RECORDED_STREAM_FROM_FILE }

    public static uint Flag(bool value) => value ? TRUE : FALSE;
}
