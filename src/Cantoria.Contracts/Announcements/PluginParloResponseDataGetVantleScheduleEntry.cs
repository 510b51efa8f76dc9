namespace Cantoria.Contracts;

/// <summary>A banner of the top carousel. <c>m_recommendedLinkUrl</c> is the banner address of a recommended list.</summary>
public sealed record PluginParloResponseDataGetVantleScheduleEntry(
    byte m_cmtype, string m_url, byte m_hasStartDate, byte m_hasEndDate, string m_siteLinkUrl, string m_recommendedLinkUrl);
