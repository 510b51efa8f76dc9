/*
 * Sets the web page's address from the environment data, and sends the user report that goes with
 * an inquiry.
 */
namespace TolvSmph;

/// <summary>Points the web page at one of the help pages, before it opens.</summary>
public sealed class ViewHelp(
    WebViewSetup webViewSetup, UserReportSender userReportSender, KaraokeManager karaokeManager) : Component
{
    /// <summary>
    /// Read anew at each use, so the environment data must be loaded before a row is clicked.
    /// </summary>
    static EnvironmentData Pages => SystemData.EnvironmentData!;

    public void SetPlayGuideUrl() => SetPage(Pages.HelpPlayUrl);

    public void SetFaqUrl() => SetPage(Pages.HelpFaqUrl);

    public void SetAgreementUrl() => SetPage(Pages.HelpContractUrl);

    /// <summary>
    /// Passed on as it stands, while the other pages go through SetPage, which has
    /// MakeCenterFullUrl complete them.
    /// </summary>
    public void SetPolicyUrl() => webViewSetup.SetUrl(Pages.HelpPrivacyUrl);

    public void SetNotationUrl() => SetPage(Pages.HelpTransactionUrl);

    public void SetLicenseUrl() => SetPage(Pages.HelpLicenseUrl);

    public void SetInquiryUrl() => SetPage(Pages.HelpAccessUrl);

    public void RequestSendUserReport() => SystemData.RequestSendUserReport(
        userReportSender, karaokeManager.LatestPlaybackStats, $"Inquiry({SystemData.SystemSaveData.PublicId})",
        UserReportSender.Type.Inquiry);

    void SetPage(string suffix) => webViewSetup.SetUrl(SystemData.MakeCenterFullUrl(suffix));
}
