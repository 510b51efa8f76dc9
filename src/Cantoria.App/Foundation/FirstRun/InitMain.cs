/*
 * Registers the picture and the start button's image of the welcome page for loading, once the
 * layout has filled both fields.
 */
namespace TolvSmph;

/// <summary>The page that welcomes a newcomer.</summary>
public sealed class InitMain : SpriteLoader
{
    internal Image descriptionImage = null!, registerButtonImage = null!;

    public override void ResetResources()
    {
        spriteResourceManager.Add(descriptionImage, "Texture/Initialize/Vantle_INITREGIST_DESC4");
        spriteResourceManager.Add(registerButtonImage, "Texture/Initialize/Vantle_INITREGIST_BUTTON_START");
    }
}
