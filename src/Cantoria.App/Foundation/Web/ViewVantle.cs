namespace TolvSmph;

/// <summary>Points the web view of the contest's help page at the guide, whenever that page opens.</summary>
public sealed class ViewVantle(WebViewSetup webViewSetup) : Component
{
    public static SceneObject Build()
    {
        var web = new WebViewSetup();

        // The address has to be chosen before the web view is switched on.
        return new SceneObject { new ViewVantle(web), web };
    }

    public void SetPlayGuideUrl() => webViewSetup.SetUrl(SystemData.MakeCenterFullUrl(SystemData.EnvironmentData?.VantleHelpUrl));

    protected override void OnEnable() => SetPlayGuideUrl();
}
