using Cantoria.Engine;
using TolvSmph.ServerApi;

namespace Cantoria.Desktop;

/// <summary>
/// Asks our own service start-up's questions once while the logo shows, and drops the answers.
/// The first request of each kind is slow at both ends, and start-up sends them one after another.
/// </summary>
sealed class ServiceRehearsal : Component
{
    // Not before the logo is up.
    const float DelaySeconds = 0.1f;

    protected override void OnStart() => After(DelaySeconds, () =>
    {
        Ask(new ExecGetOsVersion());
        Ask(new ExecGetAppVersion());
        Ask(new ExecGetServerTime());
        Ask(new ExecGetMaintenanceDate());
        Ask(new ExecGetAccessControl());
    });

    void Ask(ApiExecutor executor)
    {
        Owner.Add(executor);
        executor.ApiFinished += _ => executor.Destroy();
        executor.StartApi();
    }
}
