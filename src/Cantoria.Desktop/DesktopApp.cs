/*
 * Runs one start of the app, from the lock on the data folder to the last frame. A later start on
 * the same folder only hands its link to the first and returns. The first builds the stage, shows
 * a picture while sound and service are still to come, then waits for the service's address,
 * starts the scenes and stays in the frame loop until it ends. The using declarations release
 * things in reverse order, so the lock goes last.
 */
using Cantoria.Engine;
using Cantoria.Media;
using TolvSmph;

namespace Cantoria.Desktop;

/// <summary>The one place where the app meets this machine and its service.</summary>
static class DesktopApp
{
    public static void Run(Launch launch, ServiceChoice choice, string? link, string? testScene, Action<Stage>? watch)
    {
        var (paths, settings, logger) = launch;
        if (testScene is not null && !App.IsDebugWith(settings))
            throw new LaunchException("test scenes are for debug builds: CONFIGURATION=Debug ./run, or --set Debug=true.");
        using var instance = new SoleInstance(paths.Data, choice.Address);
        if (!instance.IsFirst)
        {
            // Throws when the first app does not answer or uses another service, so the message
            // below is printed only after the link was taken.
            instance.CallFirst(link ?? "");
            Console.WriteLine("Cantoria is already running on this data folder, and has been brought to the front.");
            return;
        }

        HeadStart.BeginDrawing();
        HeadStart.ReplayLastStart(paths);
        using var service = new ServiceInUse(launch, choice);
        using var window = new SdlWindow(settings, logger);
        var stage = new Stage(TimeProvider.System, logger)
            .Provide(paths)
            .Provide(settings)
            .Provide<IWindow>(window)
            .Provide<IPictureOutlet>(new SystemPictures(settings))
            .Provide<ICamera>(new SdlCamera())
            .Provide<IBrowser>(new SystemBrowser());
        var loop = new FrameLoop(window, stage);
        FirstScene.ShowAhead(loop.ShowFirstPicture);
        Log.Info("The logo is up.");

        // All that follows lies within the splash's wait. The stage has to end before the sound does.
        using var audio = new SdlAudio(settings, TimeProvider.System, logger);
        // This second name for the stage is declared after the audio because using declarations
        // end in reverse order.
        using var running = stage;
        audio.ProvideTo(stage);
        // Blocks until a service of our own listens, and rethrows here if its start failed. A
        // shared address comes back at once.
        var location = service.Locate();
        stage.Provide(location).Provide<INetwork>(new MachineNetwork(location.BaseAddress));
        LaunchLinks.Current.LaunchAddress = link;
        // The callback comes on the pipe's thread, so its work is posted to the stage. An empty
        // link only raises the window.
        instance.Listen(handed => stage.Post(() =>
        {
            window.Raise();
            if (handed.Length > 0)
                LaunchLinks.Current.Deliver(handed);
        }));
        watch?.Invoke(stage);
        CantoriaApp.Start(stage, testScene);
        if (location.IsLocal)
            Stage.Spawn(new SceneObject { OutlivesScene = true }.With(new ServiceRehearsal()));
        loop.Run();
        window.State.Save(paths.Data);
    }
}
