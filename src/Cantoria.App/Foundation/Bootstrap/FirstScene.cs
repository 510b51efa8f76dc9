namespace TolvSmph;

/// <summary>
/// The small scene that puts the logo up at once, while the permissions are checked and the main scene is built.
/// </summary>
public static class FirstScene
{
    public const string Name = "Scene00";

    public static float SecondsShown => (float)(FrameClock.RealTime - Stage.Local<Showing>().Since ?? 0);

    /// <summary>Has a host show the scene's picture even before it starts the app, whose first scene then replaces it.</summary>
    public static void ShowAhead(Action present)
    {
        Stage.Spawn(Picture());
        present();
        NoteShown();
    }

    public static SceneObject Build()
    {
        Log.Info("Application loading the first scene.");
        return Picture().Named(Name)
            .With(new Hooks { WhenEnabled = () => Log.Info("The first scene loaded"), EveryFrame = NoteShown })
            .With(new PermissionChecker())
            .Holding(new DialogCommon().Build());
    }

    static ScaledCanvas Picture() => new(Canvases.Browsing) { new Backdrop(), SplashScreenLayout.Logo() };

    static void NoteShown() => Stage.Local<Showing>().Since ??= FrameClock.RealTime;

    sealed class Showing
    {
        public double? Since;
    }
}
