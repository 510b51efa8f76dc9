/*
 * Reads the version answer for request number n, passing its download address through
 * WebAddress.OrEmpty in a copy.
 */
namespace TolvSmph.ServerApi;

/// <summary>The latest version of the app.</summary>
public sealed class GetAppVersion : ApiBinding<PluginParloRequestDataGetAppVersion, PluginParloResponseDataGetAppVersion>
{
    public static PluginParloResponseDataGetAppVersion GetVersionInfo(short n) =>
        Answer(n) with { m_appDlUrl = WebAddress.OrEmpty(Answer(n).m_appDlUrl) };
}
