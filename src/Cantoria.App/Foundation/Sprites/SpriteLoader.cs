namespace TolvSmph;

/// <summary>Loads its registered pictures when it is switched on, and releases them when it is switched off.</summary>
public abstract class SpriteLoader : Component, ISpriteManualLoader
{
    protected readonly SpriteResourceManager spriteResourceManager = new();

    public abstract void ResetResources();

    protected override void OnEnable() => spriteResourceManager.LoadResources();

    protected override void OnDisable() => spriteResourceManager.UnloadResources();
}
