using Grisk.Common;

namespace TolvSmph;

public static class CantoriaApp
{
    /// <summary>Starts the app on a stage that has been given its machine's facilities.</summary>
    public static void Start(Stage stage)
    {
        Stage.Spawn(MediaLayout.Build());
        stage.DefineScene(MainScene.Name, MainScene.Build);
        Stage.LoadScene(MainScene.Name);
    }
}
