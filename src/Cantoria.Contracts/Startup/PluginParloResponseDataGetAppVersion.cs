namespace Cantoria.Contracts;

/// <summary>The latest app version and its notice. With <c>m_updateflag</c> set, an older app may not go on.</summary>
public sealed record PluginParloResponseDataGetAppVersion(
    string m_version, string m_releaseDate, byte m_updateflag, string m_appDlUrl, string m_messageTitle, string m_messageBody);
