namespace TolvSmph;

/// <summary>A page of the main screen: its place in the menu tree, and what it wants of the top bar.</summary>
public sealed class ViewBase(ViewType viewType) : SlidingPage
{
    public readonly ViewType viewType = viewType;
    public ViewBase? parentView;
    public bool useBackButton, useInfoButton, useSearchButton, useSearchBar, useTitle;
    public Sprite? titleImage;

    public void SetTitleImage(Sprite? image) => (titleImage, useTitle) = (image, true);

    protected override void OnDisable()
    {
        if (viewType == ViewType.ViewWeb)
            (titleImage, useTitle) = (null, false);
        base.OnDisable();
    }
}
