/*
 * Holds the texts that OnlineLobby puts in its dialogs, apart from AwaitingReturn, which replaces
 * the name of a silent owner in a guest's member list.
 */
namespace TolvSmph;

/// <summary>What the lobby session tells the member.</summary>
public static class LobbyTexts
{
    public const string NoConnection = "サーバとの通信に失敗しました";
    public const string TokenFailed = "トークンの取得に失敗しました\nアプリを再起動してから\nもう一度お試しください";
    public const string CreateFailed = "ロビー作成に失敗しました";
    public const string StatusFailed = "ルーム状態の更新に失敗しました";
    public const string DeleteFailed = "ルームの削除に失敗しました";

    public const string AskReplace = "前回入っていたルームが有効です\n新しいルームをつくりますか？\n"
        + "※再入室する場合は\n[カラオケルームに参加する]\nから入室できます";
    public const string AskReenter = "作成済みのルームに再入室します";

    public const string NumberMissing = "ルームナンバーを入力してください";
    public const string NoSuchRoom = "ルームが存在しません\n正しいルームナンバーを\n入力してください";
    public const string TooManyTries = "ルームナンバーの誤りが続いたため\n少し時間を空けてもう一度お試しください";
    public const string Full = "該当のルームは満員のため\n入室できません";
    public const string AlreadyStarted = "該当のルームは開始済みのため\n入室できません";
    public const string Opening = "該当のルームは開始準備中のため\n入室できません\nもう一度お試しください";
    /// <summary>
    /// WhyClosed falls back to this for a closed status other than StatusPrepareOpen.
    /// </summary>
    public const string Extending = "該当のルームは延長処理中のため\n入室できません\n少し時間を空けてもう一度お試しください";

    /// <summary>
    /// For a poll that the service refuses, whereas Disconnected is for a poll that succeeds but no
    /// longer lists this member.
    /// </summary>
    public const string Dissolved = "ロビーが解散されました";
    public const string Disconnected = "ロビーから切断されました";
    public const string AwaitingReturn = "復帰待ち…";
}
