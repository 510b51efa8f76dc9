using Cantoria.Service;

namespace Cantoria.Desktop;

/// <summary>What the command line says about the service: the address of a shared one, or more songs for our own.</summary>
sealed record ServiceChoice(string? Address, string[] SongFolders)
{
    public ServiceOptions OptionsFor(Launch launch)
    {
        if (SongFolders.FirstOrDefault(folder => !Directory.Exists(folder)) is { } missing)
            throw new LaunchException($"There is no folder {missing}.");

        var (paths, settings, logger) = launch;
        var songs = SongFolders.Select(Path.GetFullPath);
        return ServiceOptions.For(paths.Data, paths.Assets, songs, settings) with { Logger = logger };
    }
}
