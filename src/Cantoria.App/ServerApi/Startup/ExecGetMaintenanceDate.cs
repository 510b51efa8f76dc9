namespace TolvSmph.ServerApi;

/// <summary>Asks for the announced maintenance windows.</summary>
public sealed class ExecGetMaintenanceDate()
    : ApiExecutor<PluginParloRequestDataGetMaintenanceDate, PluginParloResponseDataGetMaintenanceDateInfo[]>(new());
