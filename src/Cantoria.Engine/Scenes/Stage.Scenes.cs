namespace Cantoria.Engine;

public sealed partial class Stage
{
    readonly Dictionary<string, Func<SceneObject>> scenes = [];
    string? pendingScene;

    public Stage DefineScene(string name, Func<SceneObject> build)
    {
        scenes[name] = build;
        return this;
    }

    /// <summary>At the end of this frame, replaces all objects but those that outlive a scene with the named scene.</summary>
    public static void LoadScene(string name) => Current.pendingScene =
        Current.scenes.ContainsKey(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    /// <summary>Puts an object on the current stage, where it lives until the next scene is loaded.</summary>
    public static T Spawn<T>(T sceneObject) where T : SceneObject
    {
        Current.Root.Add(sceneObject);
        return sceneObject;
    }

    /// <summary>The first object with this tag that is switched on.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        Current.Root.Descendants().FirstOrDefault(sceneObject => sceneObject.Tag == tag);

    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Current.Root.GetComponentInChildren<T>(includeInactive);

    void LoadPendingScene()
    {
        if (pendingScene is not { } name)
            return;
        pendingScene = null;
        foreach (var leaving in Root.Children.Where(child => !child.OutlivesScene).Reverse().ToArray())
            leaving.Destroy();
        Guard(name, scene => Root.Insert(0, scenes[scene]()));
    }
}
