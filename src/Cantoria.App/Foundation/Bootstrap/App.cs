using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace TolvSmph;

/// <summary>Puts the main scene's objects into their first state, and quietens the log outside debugging.</summary>
public sealed class App : Component
{
    public readonly List<SceneObject> activeObjects = [], inactiveObjects = [], activeObjectsInDebug = [];

    public static bool IsDebug => IsDebugWith(Stage.Find<IConfiguration>());

    /// <summary>A debug build, or the setting <c>Debug</c>.</summary>
    public static bool IsDebugWith(IConfiguration? settings) =>
#if DEBUG
        true;
#else
        settings?.GetValue<bool>("Debug") ?? false;
#endif

    protected override void OnCreate()
    {
        Log.Info("Reset the game objects to active/inactive.");
        activeObjects.ForEach(each => Reset(each, isActive: true));
        inactiveObjects.ForEach(each => Reset(each, isActive: false));
        activeObjectsInDebug.ForEach(each => each.SetActive(IsDebug));

        // Whoever lowers Log:Level has asked for the lines.
        Log.IsEnabled = IsDebug || Log.Logger.IsEnabled(LogLevel.Information);
    }

    static void Reset(SceneObject root, bool isActive)
    {
        foreach (var loader in root.GetComponentsInChildren<ISpriteManualLoader>())
            loader.ResetResources();
        root.SetActive(isActive);
    }
}
