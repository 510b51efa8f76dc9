/*
 * Gives the wording of the session's dialogs and notices as compile-time constants, and builds at
 * run time the one text that depends on what the singer was doing.
 */
namespace TolvSmph;

// The texts of the session's dialogs.
public sealed partial class KaraokeManager
{
    const string message_failed_startgettingurl = "楽曲取得処理を\n開始できませんでした";
    const string message_failed_gettingurl = "楽曲の取得に失敗したため、\n再生を開始できませんでした";
    const string message_playback_failed_error =
        "ストリーミング再生に失敗したため、\nカラオケ再生を終了します\n\n最初から歌い直しますか？";
    /// <summary>
    /// Says that the quality is lowered to standard before the song plays again, so it is true only
    /// where that change goes along with the restart.
    /// </summary>
    const string message_exhaust_buffer_error =
        "ご利用の環境は通信速度が遅いため\nカラオケの再生に失敗しました\n\n"
        + "カラオケ再生の安定化のために\n画質設定を標準画質に変更して再生します\n\n"
        + "※改善されない場合は、\n通信環境の良いところでご利用ください\n\n最初から歌い直しますか？";
    /// <summary>
    /// States the end and asks nothing, whereas the texts that offer another try close with a
    /// question.
    /// </summary>
    const string message_not_supported_song_error = "この楽曲は背景映像なしでは\nご利用いただけません\nカラオケ再生を終了します";
    const string message_scoring_interrupted_error =
        "カラオケ再生が中断されたため、\n採点を継続できません\nカラオケ再生を終了します\n\n最初から歌い直しますか？";
    const string message_replay_interrupted_error =
        "カラオケ再生が中断されたため、\n視聴を終了します\n最初から視聴し直しますか？";
    const string message_scoring_failed_error =
        "歌唱時間が短いか、\nマイクからの入力が無かったため\n採点が正しく行われませんでした。\n\n最初から歌い直しますか？";
    const string message_gap_occurred_error =
        "マイクの同期に失敗したため、\nカラオケ再生を終了します\n※通信環境の良いところで\n歌唱してください\n\n"
        + "最初から歌い直しますか？";
    const string message_less_mic_input_error =
        "音声入力に失敗しました\n\nマイクデバイス設定を変更することで\n改善される場合がございます\n\n"
        + "設定を変更して歌い直しますか？";
    const string message_recording_failed_error = "録音・撮影に失敗しました\nアプリを再起動してから、\nもう一度お試しください";
    const string message_recording_replay_failed_error = "録音・撮影データの再生に失敗しました\nカラオケ再生を終了します";
    const string message_record_data_missing_error =
        "撮影データの保存に失敗しました\nアプリを再起動してから、\nもう一度お試しください";
    const string message_buffering_warning_high =
        "ご利用の環境は通信速度が遅いため、\nカラオケの開始までに時間がかかったり、\nカラオケが中断されてしまう\n可能性がございます\n\n"
        + "カラオケ再生の安定化のために\n画質設定を標準画質に変更して再生します\n\nカラオケを再生しますか？";
    /// <summary>
    /// Unlike the high variant it promises no change of quality and only advises a better
    /// connection.
    /// </summary>
    const string message_buffering_warning_low =
        "ご利用の環境は通信速度が遅いため、\nカラオケの開始までに時間がかかったり、\nカラオケが中断されてしまう\n可能性がございます\n\n"
        + "通信環境の良いところで\nご利用ください\n\nカラオケを再生しますか？";
    const string message_no_microphone_error =
        "マイクが見つからないため、\n採点や録音ができません\nマイクの接続をご確認ください\n\n最初から歌い直しますか？";
    const string message_registered_favorite = "お気に入りに登録しました";
    const string message_register_favorite_failed = "お気に入りの登録に失敗しました";
    const string message_register_favorite_count_exceeded = "お気に入りに登録できる楽曲件数が上限に達しています";
    /// <summary>
    /// Taken from the favourites list so that both places ask in the same words; it has to remain a
    /// constant there for this line to compile.
    /// </summary>
    const string message_confirm_remove_favorite = FavoriteMusicList.RemovalQuestion;
    const string message_remove_favorite_failed = FavoriteMusicList.RemovalFailed;
    internal const string message_confirm_retry_recording = "現在の録音・撮影データは破棄されますが\nよろしいですか？";

    /// <summary>
    /// The activity is inserted as a noun and again as the stem of a verb, so it must be a word
    /// that takes する: 録音 gives 録音を終了します and then 最初から録音し直しますか.
    /// </summary>
    static string message_recording_interrupted_error(string activity) =>
        $"カラオケ再生が中断されたため、\n{activity}を終了します\n最初から{activity}し直しますか？";
}
