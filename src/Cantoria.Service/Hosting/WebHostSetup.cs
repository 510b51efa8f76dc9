/*
 * Builds the web application's host from ServiceOptions: it vets the listening addresses, sets up
 * Kestrel, loads a certificate if one is configured, and adds logging, routing and a passive
 * lifetime. Since the builder starts empty, whatever the server needs has to be added here. Bad
 * addresses or certificates stop the start with a ServiceStartException.
 */
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Hosting;

namespace Cantoria.Service;

/// <summary>Sets up the bare web server: no configuration files and no defaults, which keeps the start short.</summary>
static class WebHostSetup
{
    const int MaxRequestBytes = 64 * 1024;

    public static WebApplicationBuilder CreateBuilder(ServiceOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        foreach (string url in options.Urls)
            Vet(url, options);

        builder.WebHost.UseKestrelCore().UseUrls([.. options.Urls]).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        if (options.CertificatePath is { Length: > 0 } path)
        {
            var (own, issuers) = ServerCertificate.Load(path, options);
            // UseKestrelCore leaves HTTPS out, so it is added here, and only when there is a
            // certificate. The issuers are sent along so that clients can build the chain.
            builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel => kestrel.ConfigureHttpsDefaults(
                https => (https.ServerCertificate, https.ServerCertificateChain) = (own, issuers)));
        }

        builder.Logging.AddProvider(new OneLoggerProvider(options.Logger))
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        // On shutdown, the host waits one second for running work before it gives up on a clean
        // stop.
        builder.Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));
        return builder;
    }

    static void Vet(string url, ServiceOptions options)
    {
        if (!WebAddress.TryParse(url.Replace("://*", "://0.0.0.0").Replace("://+", "://0.0.0.0"), out var address)
            || address.PathAndQuery != "/")
            throw new ServiceStartException($"{url} is not an address to listen on, such as http://127.0.0.1:5080.");
        // Kestrel binds localhost on both IPv4 and IPv6 and cannot pick one free port for the two.
        if (address is { Host: "localhost", Port: 0 })
            throw new ServiceStartException("Port 0 needs a numeric host, such as http://127.0.0.1:0.");
        if (address.Scheme == "https" && string.IsNullOrEmpty(options.CertificatePath))
            throw new ServiceStartException($"{url} needs a certificate: set Service:CertificatePath.");
        if (address is { Scheme: "http", IsLoopback: false } && !options.AllowPlainHttp)
        {
            throw new ServiceStartException($"{url} would carry credentials over the network in the clear. "
                + "Use https with Service:CertificatePath, or set Service:AllowPlainHttp to true if that is meant.");
        }
    }

    /// <summary>Leaves the process's signals to whoever started the service.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }

    sealed class OneLoggerProvider(ILogger logger) : ILoggerProvider
    {
        /// <summary>
        /// Every category shares the one logger; the filters set in CreateBuilder still apply, as
        /// the logging factory checks them by category before it calls a provider's logger.
        /// </summary>
        public ILogger CreateLogger(string category) => logger;

        /// <summary>
        /// The logger came in with the options and may outlive this host, so it is not disposed
        /// here.
        /// </summary>
        public void Dispose()
        {
        }
    }
}
