namespace TolvSmph.ServerApi;

/// <summary>Asks for the oldest supported version of this machine's operating system, which compares with
/// <see cref="Environment.OSVersion"/>.</summary>
public sealed class ExecGetOsVersion() : ApiExecutor<PluginParloRequestDataGetOsVersion, PluginParloResponseDataGetOsVersion>(
    new(OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux"));
