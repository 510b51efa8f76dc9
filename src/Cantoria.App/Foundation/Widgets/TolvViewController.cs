namespace TolvSmph;

/// <summary>The base of list views, their cells and the banner carousels.</summary>
public abstract class TolvViewController : Component
{
    public SceneObject CachedRectTransform => Owner;
}
