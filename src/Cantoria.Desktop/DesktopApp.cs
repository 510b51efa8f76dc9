using Cantoria.Engine;
using Cantoria.Service;
using TolvSmph;

namespace Cantoria.Desktop;

/// <summary>The one place where the app meets this machine and its service.</summary>
static class DesktopApp
{
    public static void Run(Launch launch)
    {
        var (paths, settings, logger) = launch;
        var options = ServiceOptions.For(paths.Data, paths.Assets, [], settings) with { Logger = logger };
        var starting = Task.Run(() => CantoriaService.StartAsync(options));
        using var window = new SdlWindow(settings, logger);
        var service = starting.GetAwaiter().GetResult();
        try
        {
            using var audio = new SdlAudio(settings, TimeProvider.System, logger);
            using var stage = new Stage(TimeProvider.System, logger)
                .Provide(paths)
                .Provide(settings)
                .Provide(new ServiceLocation(service.Address, IsLocal: true))
                .Provide<IWindow>(window)
                .Provide<IBrowser>(new SystemBrowser());
            audio.ProvideTo(stage);
            CantoriaApp.Start(stage);
            new FrameLoop(window, stage).Run();
        }
        finally
        {
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
