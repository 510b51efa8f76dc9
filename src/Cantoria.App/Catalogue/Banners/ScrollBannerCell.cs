namespace TolvSmph;

/// <summary>A place in a carousel, which shows whichever banner its position stands for.</summary>
public sealed class ScrollBannerCell : TolvViewController
{
    internal Image bannerImage = null!, shade = null!;
    internal SceneObject loadingObj = null!;
    internal readonly CoverFade fade = new();

    /// <summary>From 0 to 1 across the carousel; 0.5 is the centre.</summary>
    public float InternalPosition { get; set; }

    public ScrollBannerItem? BannerItem { get; private set; }

    public void SetBannerItem(ScrollBannerItem? item)
    {
        BannerItem = item;
        UpdateImage();
    }

    public void UpdateImage()
    {
        shade.Sprite = bannerImage.Sprite = BannerItem?.BannerSprite;
        loadingObj.SetActive(IsLoading());
    }

    public void UnsetAll() => SetBannerItem(null);

    public bool IsLoading() => bannerImage.Sprite is null;

    public void SetAlpha(float alpha)
    {
        bannerImage.Alpha = alpha;
        shade.IsVisible = alpha < 1;
    }

    /// <summary>Fades the whole cell, its shade and loading look too, as <see cref="SetAlpha"/> fades only the banner.</summary>
    public void SetPresence(float presence) => fade.Alpha = presence;
}
