using Cantoria.Contracts;
using Cantoria.Service;
using Microsoft.Extensions.Logging;
using TolvSmph;

namespace Cantoria.Desktop;

/// <summary>The service that the app talks to: a shared one if it is given an address, else one of its own.</summary>
sealed class ServiceInUse : IDisposable
{
    readonly Task<CantoriaService>? own;
    readonly Uri? shared;

    /// <summary>Returns at once, so that the window can open while a service of our own starts.</summary>
    public ServiceInUse(Launch launch, ServiceChoice choice)
    {
        if (choice.Address is not { } given)
        {
            var options = choice.OptionsFor(launch);
            own = Task.Run(() => CantoriaService.StartAsync(options));
            return;
        }

        if (choice.SongFolders.Length > 0)
            throw new LaunchException("A shared service has songs of its own: give --songs to ./run serve.");
        if (!WebAddress.TryParse(given, out var address))
            throw new LaunchException($"{given} is not the address of a service, such as http://127.0.0.1:5080.");
        if (address is { Scheme: "http", IsLoopback: false })
            launch.Logger.LogWarning("{Host} is reached by plain HTTP: others on the way can read your account.", address.Host);
        shared = new Uri(address.GetLeftPart(UriPartial.Authority));
    }

    /// <summary>Waits for a service of our own to listen.</summary>
    public ServiceLocation Locate() => new(shared ?? own!.GetAwaiter().GetResult().Address, IsLocal: shared is null);

    public void Dispose()
    {
        if (own is { IsCompletedSuccessfully: true })
            own.Result.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
