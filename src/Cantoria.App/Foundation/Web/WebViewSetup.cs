namespace TolvSmph;

/// <summary>The web view of a page of the main screen. It follows the slides of the page that it lies on.</summary>
public sealed class WebViewSetup : WebPageSetup
{
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Owner.GetComponentInParent<ViewBase>() is not { } viewBase)
            return;
        viewBase.onFadeOutStart += ResetView;
        viewBase.onFadeInDone += OnViewFadeInDone;
        var title = MainScreen.Current.HeadBar.titleObject;
        Entitle(() => title.Sprite, sprite => title.Sprite = sprite);
    }
}
