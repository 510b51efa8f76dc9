/*
 * Reads the windows in the answer for request number n as a counted list.
 */
namespace TolvSmph.ServerApi;

/// <summary>The announced maintenance windows.</summary>
public sealed class GetMaintenanceDate
    : ApiBinding<PluginParloRequestDataGetMaintenanceDate, PluginParloResponseDataGetMaintenanceDateInfo[]>
{
    public static uint GetNumInfos(short n) => (uint)Answer(n).Length;

    /// <summary>
    /// An index of GetNumInfos or more throws.
    /// </summary>
    public static PluginParloResponseDataGetMaintenanceDateInfo GetInfo(short n, uint index) => Answer(n)[index];
}
