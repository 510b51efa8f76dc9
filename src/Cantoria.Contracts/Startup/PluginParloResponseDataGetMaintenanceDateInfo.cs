namespace Cantoria.Contracts;

/// <summary>One maintenance window. Its dates are yyyyMMddHHmmss, or empty for an open end.</summary>
public sealed record PluginParloResponseDataGetMaintenanceDateInfo(
    string m_startDate, string m_endDate, string m_title, string m_message);
