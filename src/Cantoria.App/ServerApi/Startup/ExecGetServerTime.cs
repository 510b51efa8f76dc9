namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetServerTime"/>.</summary>
public sealed class ExecGetServerTime() : ApiExecutor<PluginParloRequestDataGetServerTime, ServerTimeAnswer>(new());
