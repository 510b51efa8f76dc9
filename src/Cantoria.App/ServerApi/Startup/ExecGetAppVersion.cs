namespace TolvSmph.ServerApi;

/// <summary>Asks for the latest version of the app.</summary>
public sealed class ExecGetAppVersion()
    : ApiExecutor<PluginParloRequestDataGetAppVersion, PluginParloResponseDataGetAppVersion>(new())
{
    protected override PluginParloResponseDataGetAppVersion Tidied(PluginParloResponseDataGetAppVersion answer) => answer with { m_appDlUrl = WebAddress.OrEmpty(answer.m_appDlUrl) };
}
