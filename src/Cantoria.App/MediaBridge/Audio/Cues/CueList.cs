/*
 * Gives names to the ids by which cues are asked for: ExPlayer.SetCue, GriskFonixSource.Play and
 * Zub.Preload look for the first cue in the loaded sheets whose Id equals the number. The compiler
 * can't check these against the sheets' JSON, so an id has to change in both places, or a start
 * finds no cue and returns an invalid playback.
 */
namespace TolvDovr;

/// <summary>The ids of the cues in the app's cue sheets.</summary>
public static class CueList
{
    // The result music, an intro and then a loop, by band of the total score.
    public const int score_bgm_under80_startup = 1001;
    /// <summary>
    /// The loop's id is one above its intro's and each band starts two above the last, so with
    /// bands counted from 0, band 2 (90 to 95) has 1001 + 2 × 2 = 1005, then 1006.
    /// </summary>
    public const int score_bgm_under80_loop = 1002;
    public const int score_bgm_from80to90_startup = 1003;
    public const int score_bgm_from80to90_loop = 1004;
    public const int score_bgm_from90to95_startup = 1005;
    public const int score_bgm_from90to95_loop = 1006;
    public const int score_bgm_over95_startup = 1007;
    public const int score_bgm_over95_loop = 1008;

    // The total score's effect, by band.
    public const int score_se_score_under80 = 1011;
    /// <summary>
    /// Here a band takes one id, so band 2 has 1011 + 2 = 1013.
    /// </summary>
    public const int score_se_score_from80_to90 = 1012;
    public const int score_se_score_from90_to95 = 1013;
    public const int score_se_score_over95 = 1014;

    // The result screen.
    public const int score_se_chart_open = 1101;
    public const int score_se_chart_firework = 1102;
    public const int score_se_score_bar = 1103;
    public const int score_se_page_switch = 1104;
    public const int score_se_analysis_report = 1105;
    public const int score_se_pitch_graph = 1106;
    public const int score_se_rating_entry = 1107;
    public const int score_se_voice_range = 1108;

    public const int maintenanceStep = 1301;

    // The contest's result.
    public const int vantleresult_bgm = 2001;
    public const int vantleresult_cutin = 2002;
    public const int vantleresult_pitchscore_countup = 2003;
    public const int vantleresult_totalscore_countup = 2004;
    public const int vantleresult_rank_countup = 2005;
    public const int vantleresult_rank_kakutei = 2006;
    public const int vantleresult_rank_rankin = 2007;
    public const int vantleresult_ranklist_rankin = 2008;
    public const int vantleresult_cancel = 2009;
    public const int vantleresult_trophy = 2010;

    // Controls.
    public const int basicctrl_CURSOR = 10001;
    public const int basicctrl_DECIDE = 10002;
    public const int basicctrl_CANCEL = 10003;
    public const int basicctrl_INVALID = 10004;
    public const int basicctrl_SCORE_PAGE_SWITCH = 10005;
    public const int basicctrl_ENTER_GAME = 10006;

    // Vibration patterns, which are silent.
    public const int haptic_basic_LLLLLL = 80111;
    /// <summary>
    /// A sheet entry with SilentMs becomes a clip of silence, so such a cue still takes a voice and
    /// counts as playing until that length has passed.
    /// </summary>
    public const int haptic_basic_MMMMMM = 80222;
    public const int haptic_basic_HHHHHH = 80333;
    public const int haptic_basic_LLMMHH = 80123;
    public const int haptic_basic_HHMMLL = 80321;
    public const int haptic_basic_HLHLHL = 80131;
}
