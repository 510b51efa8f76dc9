namespace TolvSmph.ServerApi;

/// <summary>Asks for the time on the service's clock.</summary>
public sealed class ExecGetServerTime() : ApiExecutor<PluginParloRequestDataGetServerTime, ServerTimeAnswer>(new());
