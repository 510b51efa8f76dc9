namespace Cantoria.Contracts;

/// <summary>A banner of the bottom carousel. Only kind 1 does anything on a tap: it opens its site.</summary>
public sealed record PluginParloResponseDataGetAdvertisementScheduleEntry(
    byte m_cmtype, string m_url, byte m_hasStartDate, byte m_hasEndDate, string m_siteLinkUrl);
