/*
 * Opens the way to the profile help and runs the deletion of the account. Deletion starts only
 * after a confirmed question, and DeleteUserAccount reports back to a callback that shows the
 * outcome and, on success, returns to the title screen.
 */
namespace TolvSmph;

/// <summary>The profile page's help and the deletion of the account.</summary>
public sealed class ViewMenuProfile(WebViewSetup webViewSetup, InitialViewManager initViewManager) : Component
{
    DeleteUserAccount? deleteUserAccount;

    public void SetProfileHelpUrl() => webViewSetup.SetUrl(SystemData.EnvironmentData!.ProfileHelpUrl);

    public void OnDeleteAccountClicked() => DialogCommon.Ask(
        "アカウントを削除しますか？\nアカウントを削除すると\nプロフィール・お気に入り・りれきなど\n全ての情報を削除します\n削除した情報は元に戻すことはできません",
        yes: Delete);

    void Delete()
    {
        // Enabled before the start, because StartDeleteUserAccount can call back with false at
        // once, and the callback disables it.
        LoadingSplash.Instance?.Enable();
        (deleteUserAccount ??= Owner.AddComponent<DeleteUserAccount>()).StartDeleteUserAccount(succeeded =>
        {
            LoadingSplash.Instance?.Disable();
            if (succeeded)
                DialogCommon.ShowNotice("アカウントを削除しました\nタイトル画面に戻ります", initViewManager.BackToSplashAllReset);
            else
                DialogCommon.ShowNotice("アカウント削除に失敗しました\nアプリを再起動して、もう一度お試しください");
        });
    }
}
