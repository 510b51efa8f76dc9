namespace Cantoria.Contracts;

/// <summary>A board message, shown strictly between its dates. They are yyyyMMddHHmmss, or empty for an open end.</summary>
public sealed record PluginParloResponseDataGetMessageBoardEntry(
    string m_startDate, string m_endDate, string m_title, string m_messageBody);
