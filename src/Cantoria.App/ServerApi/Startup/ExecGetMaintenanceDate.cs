namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetMaintenanceDate"/>.</summary>
public sealed class ExecGetMaintenanceDate()
    : ApiExecutor<PluginParloRequestDataGetMaintenanceDate, PluginParloResponseDataGetMaintenanceDateInfo[]>(new());
