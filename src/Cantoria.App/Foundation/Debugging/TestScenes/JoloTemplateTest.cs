using Vantle.ScoreResult;

namespace TolvSmph;

/// <summary>Builds and destroys the contest's result screen on demand, which shows what it costs.</summary>
public sealed class JoloTemplateTest : Component
{
    public Func<SceneObject> template = VantleScoreResultLayout.Build;

    SceneObject? instance;

    public void Load()
    {
        if (instance is not null)
            return;
        Owner.Add(instance = template());
        instance.GetComponent<VantleScoreResultManager>()!.StartAnimation();
    }

    public void Unload()
    {
        instance?.Destroy();
        instance = null;
    }
}
