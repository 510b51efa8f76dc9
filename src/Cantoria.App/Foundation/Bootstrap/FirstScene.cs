namespace TolvSmph;

/// <summary>
/// The small scene that puts the logo up at once, while the permissions are checked and the main scene is built.
/// </summary>
public static class FirstScene
{
    public const string Name = "Scene00";

    /// <summary>Since the scene's first frame, which follows its first picture.</summary>
    public static float SecondsShown => (float)(FrameClock.RealTime - Stage.Local<Showing>().Since ?? 0);

    public static SceneObject Build()
    {
        Log.Info("Application loading the first scene.");
        return new ScaledCanvas(Canvases.Browsing)
        {
            new Hooks
            {
                WhenEnabled = () => Log.Info("The first scene loaded"),
                EveryFrame = () => Stage.Local<Showing>().Since ??= FrameClock.RealTime,
            },
            new PermissionChecker(),
            new Backdrop(),
            SplashScreenLayout.Logo(),
            new DialogCommon().Build(),
        }.Named(Name);
    }

    sealed class Showing
    {
        public double? Since;
    }
}
