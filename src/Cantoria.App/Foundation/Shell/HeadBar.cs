namespace TolvSmph;

/// <summary>The plain top bar of screens outside the main one: a title and a way back.</summary>
public sealed class HeadBar : TopBar
{
    internal Image titleImage = null!;

    protected override void OnDisable()
    {
        base.OnDisable();
        titleImage.Sprite?.Unload();
    }
}
