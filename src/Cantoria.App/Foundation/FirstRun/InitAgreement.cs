/*
 * Points the web page at the terms or the privacy policy, and registers the three pictures of the
 * consent page for loading. The image fields have to be filled by the layout before ResetResources
 * runs.
 */
namespace TolvSmph;

/// <summary>The page that asks for consent to the terms of use.</summary>
public sealed class InitAgreement(InitPageWebViewSetup webViewSetup) : SpriteLoader
{
    internal Image attentionImage = null!, yesImage = null!, noImage = null!;

    /// <summary>
    /// Unlike the privacy address, which is used as configured, the terms address is first
    /// completed by MakeCenterFullUrl.
    /// </summary>
    public void SetContractUrl() =>
        webViewSetup.SetUrl(SystemData.MakeCenterFullUrl(SystemData.EnvironmentData!.HelpContractUrl));

    public void SetPolicyUrl() => webViewSetup.SetUrl(SystemData.EnvironmentData!.HelpPrivacyUrl);

    public override void ResetResources()
    {
        spriteResourceManager.Add(attentionImage, "Texture/Initialize/Vantle_INITREGIST2_BG");
        spriteResourceManager.Add(yesImage, "Texture/Initialize/Vantle_INITREGIST2_BUTTON_AGREE");
        spriteResourceManager.Add(noImage, "Texture/Initialize/Vantle_INITREGIST2_BUTTON_DISAGREE");
    }
}
