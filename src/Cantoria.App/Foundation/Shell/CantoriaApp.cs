using Grisk.Common;

namespace TolvSmph;

public static class CantoriaApp
{
    /// <summary>Starts the app on a stage that has been given its machine's facilities.</summary>
    /// <param name="testScene">One of <see cref="TestScenes"/>, to be shown in place of the app.</param>
    public static void Start(Stage stage, string? testScene = null)
    {
        Stage.Spawn(MediaLayout.Build());
        Stage.Spawn(new SceneObject(nameof(LaunchURLReceiver)) { new LaunchURLReceiver() });
        stage.DefineScene(MainScene.Name, MainScene.Build);
        stage.DefineScene(FirstScene.Name, FirstScene.Build);
        if (testScene is not null)
            stage.DefineScene(testScene, TestScenes.All[testScene]);
        Stage.LoadScene(testScene ?? FirstScene.Name);
    }
}
