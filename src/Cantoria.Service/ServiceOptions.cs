using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Service;

/// <summary>Where the service keeps its things, and where it listens.</summary>
public sealed record ServiceOptions
{
    static readonly string[] Loopback = ["http://127.0.0.1:0"];

    /// <summary>Holds the database, the operator's file, caches and the operator's own <c>songs</c> folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds the bundled <c>songs</c>, and the <c>web</c> folder that is served as it is.</summary>
    public required string AssetsFolder { get; init; }

    /// <summary>Every folder to find songs in.</summary>
    public IReadOnlyList<string> SongFolders { get; init; } = [];

    public IReadOnlyList<string> Urls { get; init; } = Loopback;

    /// <summary>The relay's UDP port. Unless set, it is the web port's number, or any when the web port is 0.</summary>
    public int? RelayPort { get; init; }

    /// <summary>A PKCS #12 file for the https addresses, or a PEM file if <see cref="CertificateKeyPath"/> is given.</summary>
    public string? CertificatePath { get; init; }

    public string? CertificateKeyPath { get; init; }

    public string? CertificatePassword { get; init; }

    /// <summary>Says that plain HTTP beyond loopback is meant, as on a trusted home network.</summary>
    public bool AllowPlainHttp { get; init; }

    public string ProductionKey { get; init; } = CompanyKeys.DefaultProduction;

    public string StagingKey { get; init; } = CompanyKeys.DefaultStaging;

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(24);

    /// <summary>Where encoded segments are kept; <c>stream-cache</c> in the data folder if not given.</summary>
    public string? StreamCacheFolder { get; init; }

    public long StreamCacheBytes { get; init; } = 1L << 30;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>The options of an installation: its usual song folders and some more, and its <c>Service</c> settings.</summary>
    /// <exception cref="ServiceStartException">A setting has a value of the wrong kind.</exception>
    public static ServiceOptions For(
        string dataFolder, string assetsFolder, IEnumerable<string> moreSongs, IConfiguration settings)
    {
        var options = new ServiceOptions
        {
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder,
            SongFolders = [Path.Combine(assetsFolder, "songs"), Path.Combine(dataFolder, "songs"), .. moreSongs],
        };
        try
        {
            settings.GetSection("Service").Bind(options);
        }
        catch (InvalidOperationException failure)
        {
            throw new ServiceStartException(failure.Message, failure);
        }

        // Only the caller opens the service to the network, so that a setting cannot do it to the one inside the app.
        return options with { Urls = Loopback };
    }
}
