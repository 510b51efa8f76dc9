namespace TolvSmph.ServerApi;

/// <summary>Asks for the limits to hand to <see cref="ApiCommon.SetAccessControl"/>.</summary>
public sealed class ExecGetAccessControl()
    : ApiExecutor<PluginParloRequestDataGetAccessControl, PluginParloResponseDataGetAccessControl>(new());
