namespace TolvSmph.ServerApi;

/// <summary>Runs <see cref="GetOsVersion"/>. The answer compares with <see cref="Environment.OSVersion"/>.</summary>
public sealed class ExecGetOsVersion() : ApiExecutor<PluginParloRequestDataGetOsVersion, PluginParloResponseDataGetOsVersion>(
    new(OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "linux"));
