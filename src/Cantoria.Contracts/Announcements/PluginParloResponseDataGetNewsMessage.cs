namespace Cantoria.Contracts;

/// <summary>A notice, shown strictly between its dates. They are yyyyMMddHHmmss, or empty for an open end.</summary>
public sealed record PluginParloResponseDataGetNewsMessage(
    string m_startDate, string m_endDate, string m_title, string m_short, string m_long);
