namespace Cantoria.Contracts;

/// <summary>Asks for the announced maintenance windows.</summary>
public sealed record PluginParloRequestDataGetMaintenanceDate
    : ApiRequest, IAnsweredBy<PluginParloResponseDataGetMaintenanceDateInfo[]>;
