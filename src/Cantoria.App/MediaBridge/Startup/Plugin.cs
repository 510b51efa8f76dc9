namespace Grisk.Common;

/// <summary>What all media libraries share: where the packaged files are, and the object that hosts their components.</summary>
public static class Plugin
{
    public const string pluginName = "tolvsmph_holm";

    const string ManagerName = "FENNROW";

    public static string streamingAssetsPath => Stage.Find<AppPaths>()?.Assets ?? AppPaths.BundledAssets;

    public static SceneObject managerObject =>
        Stage.Current.Root.Children.FirstOrDefault(child => child.Name == ManagerName)
        ?? Stage.Spawn(new SceneObject(ManagerName));

    public static bool IsStreamingAssetsPath(string path) => !Path.IsPathRooted(path) && !path.Contains(':');

    /// <summary>A window has no status bar.</summary>
    public static void SetStatusBarVisible(bool visible) { }

    internal static string Resolve(string path) =>
        path.Length > 0 && IsStreamingAssetsPath(path) ? Path.Combine(streamingAssetsPath, path) : path;
}
