/*
 * Prepares a start and turns its expected failures into an exit code. Guarded has Prepare make the
 * folders, settings and log, and hands them to the given action. Prepare rewraps what bad folders
 * or settings throw as LaunchException, so Guarded needs to know just two kinds of failure.
 */
using Cantoria.Engine;
using Cantoria.Service;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Cantoria.Desktop;

/// <summary>The folders, settings and log of one start of the program.</summary>
sealed record Launch(AppPaths Paths, IConfiguration Settings, ILogger Logger)
{
    /// <summary>Runs the program, and tells in one line why it cannot start, if so. Answers the exit code.</summary>
    public static int Guarded(string dataFolder, string[] overrides, Action<Launch> run)
    {
        // Any other exception passes through with its stack, as it is not something the user can
        // put right from one line.
        try
        {
            run(Prepare(dataFolder, overrides));
            return 0;
        }
        catch (Exception failure) when (failure is LaunchException or ServiceStartException)
        {
            Console.Error.WriteLine($"Cantoria cannot start: {failure.Message}");
            return 1;
        }
    }

    static Launch Prepare(string dataFolder, string[] overrides)
    {
        try
        {
            var paths = AppPaths.CreateIn(dataFolder);
            // Later sources win: with Log:Level at Debug in a file and --Log:Level=Error among the
            // overrides, the level is Error. The first file has to exist, while the one in the
            // data folder may be missing.
            var settings = new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"))
                .AddInMemoryCollection(WindowState.Settings(paths.Data))
                .AddJsonFile(Path.Combine(paths.Data, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("CANTORIA_")
                .AddCommandLine(overrides)
                .Build();
            // A level that is no LogLevel makes GetValue throw InvalidOperationException, which is
            // caught below.
            return new Launch(paths, settings, new LineLogger(Console.Error, settings.GetValue("Log:Level", LogLevel.Warning)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException
            or FormatException or InvalidOperationException or ArgumentException)
        {
            throw new LaunchException(failure.Message);
        }
    }
}
