namespace TolvSmph;

/// <summary>The web view of the first-run screens, whose manager tells it of their slides.</summary>
public sealed class InitPageWebViewSetup : WebPageSetup;
