namespace TolvSmph;

/// <summary>Switches another object on whenever its own is.</summary>
public sealed class OnCategorySetActive(SceneObject targetObject) : Component
{
    protected override void OnEnable() => targetObject.SetActive(true);
}
