namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetAccessControl"/>.</summary>
public sealed class ExecGetAccessControl()
    : ApiExecutor<PluginParloRequestDataGetAccessControl, PluginParloResponseDataGetAccessControl>(new());
