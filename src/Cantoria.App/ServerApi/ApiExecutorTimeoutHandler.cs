using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>Tells the member when any request to the service has timed out. The scene needs one.</summary>
public sealed class ApiExecutorTimeoutHandler : Component
{
    protected override void OnCreate() => ApiExecutor.GlobalApiTimedOut += TimeoutDialog;

    protected override void OnDestroy() => ApiExecutor.GlobalApiTimedOut -= TimeoutDialog;

    static void TimeoutDialog(EventArgsApiExecutorTimedOut report)
    {
        if (!report.useNotification)
            return;
        DialogCommon.OpenDialog(DialogCommon.DialogType.Error, "サーバへの接続がタイムアウトしました", useMask: true);
        Log.Info($"[GRISK-Dev] ApiExecutor timed out. Type: {report.executorClassType.Name}");
    }
}
