namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetAppVersion"/>.</summary>
public sealed class ExecGetAppVersion()
    : ApiExecutor<PluginParloRequestDataGetAppVersion, PluginParloResponseDataGetAppVersion>(new());
