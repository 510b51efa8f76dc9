namespace TolvSmph.ServerApi;

/// <summary>The oldest supported version of this machine's operating system.</summary>
public sealed class GetOsVersion : ApiBinding<PluginParloRequestDataGetOsVersion, PluginParloResponseDataGetOsVersion>
{
    public static PluginParloResponseDataGetOsVersion GetVersionInfo(short n) => Answer(n);
}
