namespace TolvSmph.ServerApi;

/// <summary>Erases the account on the service, which also ends its logins on every device.</summary>
public sealed class ExecDeleteMember() : ApiExecutor<PluginParloRequestDataDeleteMember, NoAnswer>(new())
{
    /// <summary>Whether the account no longer exists, also when an earlier attempt erased it and its answer was lost.</summary>
    public static bool IsGone(EventArgsApiExecutorFinished report) =>
        report.IsSuccess || report.StatusCode == (uint)ApiStatus.UnknownMember;
}
