using Grisk.Common;

namespace TolvSmph;

public static class CantoriaApp
{
    /// <summary>Starts the app on a stage that has been given its machine's facilities.</summary>
    public static void Start(Stage stage)
    {
        Stage.Spawn(MediaLayout.Build());
        Stage.Spawn(new SceneObject(nameof(LaunchURLReceiver)) { new LaunchURLReceiver() });
        stage.DefineScene(MainScene.Name, MainScene.Build);
        stage.DefineScene(FirstScene.Name, FirstScene.Build);
        Stage.LoadScene(FirstScene.Name);
    }
}
