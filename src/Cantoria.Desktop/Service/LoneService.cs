using System.Runtime.InteropServices;
using Cantoria.Service;

namespace Cantoria.Desktop;

/// <summary>The service with no window, for several people, until the process is told to end.</summary>
static class LoneService
{
    public static void Run(ServiceOptions options) => RunAsync(options).GetAwaiter().GetResult();

    static async Task RunAsync(ServiceOptions options)
    {
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);

        await using var service = await CantoriaService.StartAsync(options);
        foreach (var address in service.Addresses)
            Console.WriteLine($"Cantoria's service is listening on {address}");
        await ended.Task;

        // A second signal ends the process the hard way.
        void End(PosixSignalContext signal) => signal.Cancel = ended.TrySetResult();
    }
}
