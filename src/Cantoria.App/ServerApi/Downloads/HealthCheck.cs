/*
 * Fetches a short text from the service and turns it into a Status. A single Probe from
 * Stage.Local carries the check from Start to Close, and GetStatus can be asked at any point
 * between.
 */
namespace TolvSmph.ServerApi;

/// <summary>Asks whether the service is available: <see cref="Start"/>, poll, read the status, <see cref="Close"/>.</summary>
public static class HealthCheck
{
    public enum Status
    {
        Stop = 0,
        Reading = 1,
        Ok = 2,
        ErrorCodeRefOnly = -1,
        ErrorCodeSysDown = -2,
        ErrorCodeIncompleteBehavior = -3,
        ErrorCodeRegistrationImpossible = -4,

        /// <summary>The status could not be fetched, or not in time.</summary>
        ErrorStop = -101,
        ErrorInvalidContents = -102,
    }

    static Probe<Status> Check => Stage.Local<Probe<Status>>();

    /// <summary>
    /// ErrorStop is the result handed to the probe for a fetch that fails.
    /// </summary>
    public static void Start() =>
        Check.Start(async (http, cancel) => Parse(await http.GetStringAsync(Wire.HealthPath, cancel)), Status.ErrorStop);

    public static bool IsFinished() => Check.IsFinished;

    /// <summary>
    /// IsStarted is tested first, so Stop is told apart from Reading.
    /// </summary>
    public static Status GetStatus() => !Check.IsStarted ? Status.Stop : Check.IsFinished ? Check.Result : Status.Reading;

    public static void Close() => Check.Dispose();

    /// <summary>
    /// Apart from outer white space the text must equal a ServiceHealth name, case included:
    /// "RefOnly" gives -1, "refonly" gives -102. Renaming a member there changes what is accepted
    /// here.
    /// </summary>
    static Status Parse(string text) => text.Trim() switch
    {
        nameof(ServiceHealth.Ok) => Status.Ok,
        nameof(ServiceHealth.RefOnly) => Status.ErrorCodeRefOnly,
        nameof(ServiceHealth.SysDown) => Status.ErrorCodeSysDown,
        nameof(ServiceHealth.IncompleteBehavior) => Status.ErrorCodeIncompleteBehavior,
        nameof(ServiceHealth.RegistrationImpossible) => Status.ErrorCodeRegistrationImpossible,
        _ => Status.ErrorInvalidContents,
    };
}
