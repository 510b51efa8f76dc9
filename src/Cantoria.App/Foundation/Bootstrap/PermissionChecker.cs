/*
 * Steps a small state machine once per frame, from the first check to the loading of the main
 * scene. A refused check shows an error dialog, whose callback starts a request, and every request
 * leads back to the check. Only a check that succeeds reaches StartApp.
 */
using GriskMw.GriskBrannock.IO;

namespace TolvSmph;

/// <summary>Loads the main scene once the microphone and storage may be used, and asks again until they may.</summary>
public sealed class PermissionChecker : Component
{
    public enum State { RequestPermission, WaitingPermission, CheckPermission, BeforeShowingDialog, ShowingDialog, StartApp }

    const string message_necessary_permissions = "マイク・ストレージ";
    const string message_permission_setting_route = "設定 → アプリ → Cantoria → 権限";

    public const string MessagePermissionDenied =
        $"このアプリを使用するためには、\n設定アプリから「{message_necessary_permissions}」の使用を\n許可してください。\n{message_permission_setting_route}";

    const GriskDRec.MediaAccessType Audio = GriskDRec.MediaAccessType.Audio;

    /// <summary>
    /// Each assignment is logged, the first one as RequestPermission to CheckPermission, because
    /// the enum's zero value is where the field begins.
    /// </summary>
    State state
    {
        get;
        set
        {
            Log.Info($"[PermissionChecker] Status changed {field} to {value}");
            field = value;
        }
    }

    protected override void OnStart() => state = State.CheckPermission;

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.RequestPermission:
                // False means there is no request window to wait for, so the check follows on the
                // next frame.
                state = GriskDRecHolm.RequestAccessTo(Audio) ? State.WaitingPermission : State.CheckPermission;
                break;
            case State.WaitingPermission when !GriskDRec.IsRequestWindowVisible():
                state = State.CheckPermission;
                break;
            case State.CheckPermission:
                state = GriskDRecHolm.CanAccessTo(Audio) ? State.StartApp : State.BeforeShowingDialog;
                break;
            case State.BeforeShowingDialog:
                DialogCommon.ShowError(MessagePermissionDenied, () => state = State.RequestPermission);
                // ShowingDialog has no case above, so frames do nothing until the dialog's
                // callback sets RequestPermission.
                state = State.ShowingDialog;
                break;
            case State.StartApp:
                Stage.LoadScene(MainScene.Name);
                break;
        }
    }
}
