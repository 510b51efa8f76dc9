namespace TolvSmph;

/// <summary>The canvas of the splash and the first-run pages.</summary>
public sealed class InitialView : SpriteLoader
{
    internal Image headerImage = null!;
    internal ISpriteManualLoader[] pages = [];

    public override void ResetResources()
    {
        spriteResourceManager.Add(headerImage, "Texture/Initialize/Vantle_INITREGIST_TITLE");
        foreach (var page in pages)
            page.ResetResources();
    }
}
