namespace Cantoria.Contracts;

/// <summary>The oldest supported system version, and the notice for a machine that is older.</summary>
public sealed record PluginParloResponseDataGetOsVersion(string m_version, string m_title, string m_message);
