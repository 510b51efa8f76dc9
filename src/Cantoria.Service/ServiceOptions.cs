using Microsoft.Extensions.Logging.Abstractions;

namespace Cantoria.Service;

/// <summary>Where the service keeps its things, and where it listens.</summary>
public sealed record ServiceOptions
{
    /// <summary>Holds the database, the operator's file, caches and the operator's own <c>songs</c> folder.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds the bundled <c>songs</c>, and the <c>web</c> folder that is served as it is.</summary>
    public required string AssetsFolder { get; init; }

    /// <summary>Every folder to find songs in.</summary>
    public IReadOnlyList<string> SongFolders { get; init; } = [];

    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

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
}
