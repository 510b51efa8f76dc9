namespace TolvSmph;

/// <summary>The pictures that both kinds of top bar have.</summary>
public abstract class TopBar : SpriteLoader
{
    internal Image backgroundImage = null!, backButtonImage = null!;

    public override void ResetResources()
    {
        spriteResourceManager.Add(backgroundImage, "Texture/Common/Vantle_TOP_BASE_RIBBON_01");
        spriteResourceManager.Add(backButtonImage, "Texture/Common/Vantle_TITLE_BUTTON_BACK");
    }
}
