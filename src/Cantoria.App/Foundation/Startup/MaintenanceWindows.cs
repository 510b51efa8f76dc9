using System.Globalization;
using TolvSmph.ServerApi;

namespace TolvSmph;

/// <summary>What start-up and the resume checks both need of the announced maintenance.</summary>
static class MaintenanceWindows
{
    public static List<PluginParloResponseDataGetMaintenanceDateInfo> Read(short requestNumber) =>
    [
        .. Enumerable.Range(0, (int)(uint)ExecGetMaintenanceDate.AnswerOf(requestNumber).Length)
            .Select(index => ExecGetMaintenanceDate.AnswerOf(requestNumber)[(uint)index]),
    ];

    /// <summary>Times are yyyyMMddHHmmss. An end of the window that is no number is open.</summary>
    public static bool IsOpenAt(this PluginParloResponseDataGetMaintenanceDateInfo window, ulong time) =>
        (!ulong.TryParse(window.m_startDate, CultureInfo.InvariantCulture, out var start) || start <= time)
        && (!ulong.TryParse(window.m_endDate, CultureInfo.InvariantCulture, out var end) || time <= end);
}
