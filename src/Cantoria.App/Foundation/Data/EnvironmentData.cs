namespace TolvSmph;

/// <summary>
/// The web pages the app opens, each a suffix for <see cref="SystemData.MakeCenterFullUrl"/>. Those of privacy and of the
/// profile are loaded as they stand: whole addresses, or paths from the service's root.
/// </summary>
public sealed class EnvironmentData
{
    public string HelpPlayUrl { get; set; } = "";
    public string HelpFaqUrl { get; set; } = "";
    public string HelpContractUrl { get; set; } = "";
    public string HelpPrivacyUrl { get; set; } = "";
    public string HelpTransactionUrl { get; set; } = "";
    public string HelpLicenseUrl { get; set; } = "";
    public string HelpAccessUrl { get; set; } = "";
    public string ProfileHelpUrl { get; set; } = "";
    public string VantleHelpUrl { get; set; } = "";
    public string OnlineLobbyHowToCreateUrl { get; set; } = "";
    public string OnlineLobbyHowToJoinUrl { get; set; } = "";
}
