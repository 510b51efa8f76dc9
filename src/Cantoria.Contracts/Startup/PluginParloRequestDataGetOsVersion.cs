namespace Cantoria.Contracts;

/// <summary>Asks for the oldest supported version of an operating system: "linux", "macos" or "windows".</summary>
public sealed record PluginParloRequestDataGetOsVersion(string m_platform)
    : ApiRequest, IAnsweredBy<PluginParloResponseDataGetOsVersion>;
